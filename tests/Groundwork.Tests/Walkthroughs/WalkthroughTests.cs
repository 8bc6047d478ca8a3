using Groundwork.Tests.Support;
using Xunit.Abstractions;

namespace Groundwork.Tests.Walkthroughs;

/// <summary>
/// Each level's walkthrough plays the game from boot, through the menu and the level selection,
/// and wins its level with the controls alone, within the level's regular time limit.
/// </summary>
public class WalkthroughTests(ITestOutputHelper output)
{
    public const string ReturningPlayer = """
        {"TotalUnlockedLevels": 15, "isFirstTime": 2, "Level3PlayFirstTime": 1, "Level5PlayFirstTime": 1,
         "Level7PlayFirstTime": 1, "Level9PlayFirstTime": 1, "Level11PlayFirstTime": 1, "Level13PlayFirstTime": 1,
         "Level15PlayFirstTime": 1}
        """;

    /// <summary>Each level with its regular time limit, which its walkthrough must beat.</summary>
    public static TheoryData<int, float> Levels() => new()
    {
        { 1, 120 }, { 2, 220 }, { 3, 180 }, { 4, 150 }, { 5, 240 }, { 6, 150 }, { 7, 180 }, { 8, 250 },
        { 9, 150 }, { 10, 90 }, { 11, 180 }, { 12, 165 }, { 13, 160 }, { 14, 250 }, { 15, 150 },
    };

    public static string PathOf(int level) => Path.Combine(AppContext.BaseDirectory, "walkthroughs", $"level{level:00}.txt");

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_walkthrough_wins_its_level_in_time(int level, float regular)
    {
        Assert.True(File.Exists(PathOf(level)), $"level {level} has no walkthrough");
        AssertWins(level, regular, File.ReadAllText(PathOf(level)), output);
    }

    /// <summary>The regular limit of <paramref name="level"/>, from the table above.</summary>
    internal static float RegularLimit(int level)
    {
        foreach (var row in Levels())
        {
            if ((int)row[0] == level)
            {
                return (float)row[1];
            }
        }

        throw new ArgumentOutOfRangeException(nameof(level));
    }

    /// <summary>Plays <paramref name="script"/> from a returning player's save and checks that it wins <paramref name="level"/> within <paramref name="regular"/> seconds.</summary>
    internal static void AssertWins(int level, float regular, string script, ITestOutputHelper output)
    {
        using var run = new HeadlessRun().WithPrefs(ReturningPlayer);
        var code = run.Play(script, "--max-seconds", "400");
        var scenes = run.Events("scene");
        var opened = scenes.FindLast(e => e.GetProperty("name").GetString() == "MainLevel");
        var won = scenes.Find(e => e.GetProperty("name").GetString() == "Win");
        Assert.True(code == 0, $"level {level}: exit code {code}: {run.Stderr}");
        Assert.True(won.ValueKind != System.Text.Json.JsonValueKind.Undefined, $"level {level}: never reached Win; scenes: {string.Join(", ", run.Scenes())}");
        var took = won.GetProperty("time").GetDouble() - opened.GetProperty("time").GetDouble();
        output.WriteLine($"level {level}: won after {took:F1} s (regular limit {regular} s)");
        Assert.True(took < regular, $"level {level}: won after {took:F1} s, over the {regular} s limit");
    }
}
