using System.Text.Json;
using Groundwork.Desktop;

namespace Groundwork.Tests.Support;

/// <summary>Runs the game through its command line, headless, in a fresh data folder, and reads the trace.</summary>
internal sealed class HeadlessRun : IDisposable
{
    private readonly TempFolder temp = new();

    public HeadlessRun()
    {
        Folder = temp.Path;
        DataDir = Path.Combine(Folder, "data");
        TracePath = Path.Combine(Folder, "trace.jsonl");
    }

    public string Folder { get; }

    public string DataDir { get; }

    public string TracePath { get; }

    public string Stdout { get; private set; } = "";

    public string Stderr { get; private set; } = "";

    public string PrefsPath => Path.Combine(DataDir, "prefs.json");

    /// <summary>Writes prefs.json before the run, as a returning player's save.</summary>
    public HeadlessRun WithPrefs(string json)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, json);
        return this;
    }

    /// <summary>Writes settings.json before the run, in the data folder, where a --data-dir run reads it.</summary>
    public HeadlessRun WithSettings(string json)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), json);
        return this;
    }

    /// <summary>The log lines of the run at one level ("plain", "warning" or "error"), as the trace has them.</summary>
    public List<string> LogLines(string level) =>
        Events("log").Where(e => e.GetProperty("level").GetString() == level).Select(e => e.GetProperty("text").GetString()!).ToList();

    public int Play(string script, params string[] extra)
    {
        var scriptPath = Path.Combine(Folder, "script.txt");
        File.WriteAllText(scriptPath, script);
        string[] args = ["--headless", "--data-dir", DataDir, "--script", scriptPath, "--trace", TracePath, .. extra];
        return Run(args);
    }

    public int Run(string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = GameCommandLine.Run(args, stdout, stderr);
        Stdout = stdout.ToString();
        Stderr = stderr.ToString();
        return code;
    }

    public List<JsonElement> Trace() =>
        File.ReadAllLines(TracePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    public List<JsonElement> Events(string name) => Trace().FindAll(e => e.GetProperty("event").GetString() == name);

    public List<string> Scenes() => Events("scene").Select(e => e.GetProperty("name").GetString()!).ToList();

    public JsonElement Prefs() => JsonDocument.Parse(File.ReadAllText(PrefsPath)).RootElement.Clone();

    public void Dispose() => temp.Dispose();
}
