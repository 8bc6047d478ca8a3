using System.Globalization;
using System.Text;

namespace Groundwork.Soak;

/// <summary>What a soak run saw, and each thing that went wrong (an empty list is a clean run).</summary>
public sealed class SoakReport(int seed)
{
    public int Seed { get; } = seed;

    public double GameMinutes { get; set; }

    public double WallSeconds { get; set; }

    /// <summary>Scene loads by scene (levels by their number, "MainLevel 7").</summary>
    public SortedDictionary<string, int> ScenesOpened { get; } = new(StringComparer.Ordinal);

    public int ButtonPresses { get; set; }

    public int KeyPresses { get; set; }

    public int SliderMoves { get; set; }

    public int LinksOpened { get; set; }

    public int Exceptions { get; set; }

    public int ErrorLines { get; set; }

    /// <summary>Bytes on the managed heap after a full collection, at half time and at the end.</summary>
    public long HeapAtHalf { get; set; }

    public long HeapAtEnd { get; set; }

    public double HeapGrowth => HeapAtHalf > 0 ? (HeapAtEnd - HeapAtHalf) / (double)HeapAtHalf : 0;

    public List<string> Problems { get; } = [];

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(c, $"soak: seed {Seed}, {GameMinutes:0.0} min of game time in {WallSeconds:0} s of wall time ({GameMinutes * 60 / Math.Max(WallSeconds, 1e-3):0.0}x real time)");
        s.AppendLine(c, $"scenes opened {ScenesOpened.Values.Sum()}: {string.Join(", ", ScenesOpened.Select(p => $"{p.Key} {p.Value}"))}");
        s.AppendLine(c, $"buttons pressed {ButtonPresses}, keys held {KeyPresses}, sliders moved {SliderMoves}, links asked for (none opened) {LinksOpened}");
        s.AppendLine(c, $"unhandled exceptions {Exceptions}, engine error lines {ErrorLines}");
        s.AppendLine(c, $"managed heap after a full collection: {Mb(HeapAtHalf)} at {GameMinutes / 2:0.#} min, {Mb(HeapAtEnd)} at {GameMinutes:0.#} min ({(HeapGrowth >= 0 ? "+" : "")}{HeapGrowth * 100:0.0} %)");
        s.Append(c, $"problems {Problems.Count}");
        foreach (var p in Problems)
        {
            s.AppendLine().Append("  ").Append(p);
        }

        return s.ToString();
    }

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0 MB", CultureInfo.InvariantCulture);
}
