using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Tracing;

/// <summary>Copies log lines into the trace as "log" events with their text exactly as written.</summary>
public sealed class TraceLogSink(Trace trace) : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        if (!trace.Enabled)
        {
            return;
        }

        var w = trace.Begin("log");
        w.WriteString("level", level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "plain",
        });
        w.WriteString("text", text);
        trace.End();
    }
}
