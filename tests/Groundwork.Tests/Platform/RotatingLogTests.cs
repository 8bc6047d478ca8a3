/*
 * Checks that RotatingFileWriter bounds its log by moving a full file to a single ".1" copy.
 */
using Groundwork.Platform.Logging;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public sealed class RotatingLogTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_long_run_stays_within_the_bound_with_one_old_copy_holding_the_lines_before()
    {
        var path = temp["groundwork.log"];
        // The inner block closes the writer before the files are read.
        using (var log = RotatingFileWriter.Open(path, maxBytes: 100))
        {
            for (var n = 0; n < 25; n++)
            {
                log.WriteLine($"line {n:00}");
            }
        }

        // Eight bytes a line: twelve fill a file of 100 bytes, the thirteenth begins a new one.
        Assert.Equal(["line 24"], File.ReadAllLines(path));
        Assert.Equal([.. Enumerable.Range(12, 12).Select(n => $"line {n:00}")], File.ReadAllLines(path + ".1"));
        Assert.Equal(["groundwork.log", "groundwork.log.1"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order());
    }
}
