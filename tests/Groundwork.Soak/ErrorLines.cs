using Groundwork.Platform.Logging;

namespace Groundwork.Soak;

/// <summary>Keeps the engine's error lines (a step that threw, a scene that does not exist); a clean run has none.</summary>
internal sealed class ErrorLines : ILogSink
{
    public List<string> Lines { get; } = [];

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
        {
            Lines.Add(text);
        }
    }
}
