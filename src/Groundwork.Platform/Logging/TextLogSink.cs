namespace Groundwork.Platform.Logging;

/// <summary>
/// Writes log lines as text ("warning: ..." for warnings) to a line writer. A line repeated many
/// times in a row (a paused popup restating itself every frame) is written once, and the count of
/// its repeats follows when a different line comes. The trace keeps every line.
/// </summary>
public sealed class TextLogSink(ILineWriter writer) : ILogSink
{
    private LogLevel lastLevel;
    private string? lastText;
    private int repeats;

    public void Write(LogLevel level, string text)
    {
        if (level == lastLevel && text == lastText)
        {
            repeats++;
            return;
        }

        if (repeats > 0)
        {
            writer.WriteLine(repeats == 1 ? Format(lastLevel, lastText!) : $"(the line above was repeated {repeats} more times)");
        }

        repeats = 0;
        lastLevel = level;
        lastText = text;
        writer.WriteLine(Format(level, text));
    }

    private static string Format(LogLevel level, string text) => level switch
    {
        LogLevel.Warning => "warning: " + text,
        LogLevel.Error => "error: " + text,
        _ => text,
    };
}
