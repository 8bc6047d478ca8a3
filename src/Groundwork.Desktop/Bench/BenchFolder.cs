namespace Groundwork.Desktop.Bench;

/// <summary>
/// A fresh data folder for one benchmark run, holding a returning player's save (every level open,
/// the first-play hints seen) and the busiest level's walkthrough, which ships inside the game so
/// an installed copy can run the benchmark too. Deleted when the run ends.
/// </summary>
internal sealed class BenchFolder : IDisposable
{
    /// <summary>The level with the most objects, renderers and bodies (measured over all fifteen walkthroughs).</summary>
    public const int Level = 15;

    private const string ReturningPlayer = """
        {"TotalUnlockedLevels": 15, "isFirstTime": 2, "Level3PlayFirstTime": 1, "Level5PlayFirstTime": 1,
         "Level7PlayFirstTime": 1, "Level9PlayFirstTime": 1, "Level11PlayFirstTime": 1, "Level13PlayFirstTime": 1,
         "Level15PlayFirstTime": 1}
        """;

    private BenchFolder(string path)
    {
        Path = path;
        DataDir = System.IO.Path.Combine(path, "data");
        ScriptPath = System.IO.Path.Combine(path, $"level{Level:00}.txt");
    }

    public string Path { get; }

    public string DataDir { get; }

    public string ScriptPath { get; }

    public static string WalkthroughName => $"walkthroughs/level{Level:00}.txt";

    public static BenchFolder Create()
    {
        var folder = new BenchFolder(Directory.CreateTempSubdirectory("groundwork-bench-").FullName);
        Directory.CreateDirectory(folder.DataDir);
        File.WriteAllText(System.IO.Path.Combine(folder.DataDir, "prefs.json"), ReturningPlayer);
        using var walkthrough = typeof(BenchFolder).Assembly.GetManifestResourceStream(WalkthroughName)
            ?? throw new InvalidOperationException($"the game was built without {WalkthroughName}");
        using var file = File.Create(folder.ScriptPath);
        walkthrough.CopyTo(file);
        return folder;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A log writer still closing; the temporary folder is left for the system to clear.
        }
    }
}
