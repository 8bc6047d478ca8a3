/*
 * Checks how TextLogSink folds repeated plain lines and labels warnings, with an in-memory writer
 * capturing the output.
 */
using Groundwork.Platform.Logging;

namespace Groundwork.Tests.Platform;

public class LogTests
{
    [Fact]
    public void Text_logs_write_a_run_of_one_line_once_with_its_count_and_mark_warnings()
    {
        var lines = new Lines();
        var sink = new TextLogSink(lines);
        sink.Write(LogLevel.Plain, "start");
        for (var i = 0; i < 5; i++)
        {
            sink.Write(LogLevel.Plain, "Fail..");
        }

        sink.Write(LogLevel.Warning, "disk full");
        sink.Write(LogLevel.Warning, "disk full");
        sink.Write(LogLevel.Plain, "end");
        // Five equal lines become the line itself and a count of 4 more, written before the next
        // different line. Repeated warnings are not folded, so both appear.
        Assert.Equal(["start", "Fail..", "(the line above was repeated 4 more times)", "warning: disk full", "warning: disk full", "end"], lines.Written);
    }

    private sealed class Lines : ILineWriter
    {
        public List<string> Written { get; } = [];

        public void WriteLine(string line) => Written.Add(line);

        public void Dispose()
        {
        }
    }
}
