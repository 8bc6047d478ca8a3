using System.Globalization;
using Xunit.Abstractions;

namespace Groundwork.Tests.Walkthroughs;

/// <summary>
/// Levels won from the help card as a person at a desk plays them, by the keys or by the mouse:
/// held keys and buttons of a second or more, sliders dragged for a second or more between round
/// places on their tracks, and no slider set to a value.
/// </summary>
public class HumanWalkthroughTests(ITestOutputHelper output)
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "walkthroughs", "human");

    public static TheoryData<string> Scripts() => [.. new[] { "level01-keys", "level01-mouse", "level03-keys", "level03-mouse", "level07-keys", "level07-mouse" }];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_person_wins_the_level_with_coarse_inputs(string name)
    {
        var path = Path.Combine(Folder, name + ".txt");
        Assert.True(File.Exists(path), $"{name} is missing");
        var lines = File.ReadAllLines(path).Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).ToList();

        foreach (var line in lines)
        {
            var w = line.Split(' ');
            Assert.False(w[0] == "slider", $"{name}: '{line}' sets a slider to a value");
            Assert.False(w[0] == "hold" && double.Parse(w[2], CultureInfo.InvariantCulture) < 1, $"{name}: '{line}' is held under a second");
            Assert.False(w[0] == "key" && w[1] is not ("Enter" or "Space"), $"{name}: '{line}' taps a key other than a card's");
            Assert.False(w[0] == "drag" && double.Parse(w[4], CultureInfo.InvariantCulture) < 1, $"{name}: '{line}' drags for under a second");
            Assert.False(w[0] == "drag" && !(Coarse(w[2]) && Coarse(w[3])), $"{name}: '{line}' aims at a place finer than a twentieth of the track");
        }

        Assert.Contains(lines, l => l is "key Enter" or "key Space" || l.StartsWith("click Help", StringComparison.Ordinal));
        var level = int.Parse(name[5..7], CultureInfo.InvariantCulture);
        WalkthroughTests.AssertWins(level, WalkthroughTests.RegularLimit(level), string.Join('\n', lines), output);
    }

    private static bool Coarse(string fraction)
    {
        var twentieths = double.Parse(fraction, CultureInfo.InvariantCulture) * 20;
        return Math.Abs(twentieths - Math.Round(twentieths)) < 1e-9;
    }
}
