namespace Groundwork.Platform.Automation;

/// <summary>A script that cannot run: what is wrong, with the file and line it is on.</summary>
public sealed class ScriptException(string file, int line, string message) : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;

    public int LineNumber { get; } = line;
}
