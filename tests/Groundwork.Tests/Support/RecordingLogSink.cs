using Groundwork.Platform.Logging;

namespace Groundwork.Tests.Support;

/// <summary>Keeps every log line written to it, for tests to inspect.</summary>
public sealed class RecordingLogSink : ILogSink
{
    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    public int Warnings => Lines.Count(l => l.Level == LogLevel.Warning);

    public void Write(LogLevel level, string text) => Lines.Add((level, text));
}
