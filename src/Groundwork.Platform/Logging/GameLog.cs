namespace Groundwork.Platform.Logging;

/// <summary>The game's log: plain and warning lines from the scripts, error lines from the engine.</summary>
public sealed class GameLog
{
    private readonly List<ILogSink> sinks = [];

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Plain(string text) => Write(LogLevel.Plain, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, text);
        }
    }
}
