namespace Groundwork.Platform.Logging;

/// <summary>Writes log lines as text ("warning: ..." for warnings) to a line writer.</summary>
public sealed class TextLogSink(ILineWriter writer) : ILogSink
{
    public void Write(LogLevel level, string text) => writer.WriteLine(level switch
    {
        LogLevel.Warning => "warning: " + text,
        LogLevel.Error => "error: " + text,
        _ => text,
    });
}
