/*
 * Runs the game's command line in-process, with string writers in place of the console, and checks
 * how the bench options end. A headless bench must exit with 0 and close stdout with one line of
 * JSON, whose names and figures are then checked. Options that clash must exit with 2 and explain
 * themselves on stderr alone.
 */
using System.Text.Json;
using Groundwork.Desktop;

namespace Groundwork.Tests.Desktop.Bench;

public class BenchCommandLineTests
{
    /// <summary>
    /// The order counts: the names are compared as a sequence, so a figure added, renamed or moved
    /// in the bench's JSON fails the test until this list follows.
    /// </summary>
    private static readonly string[] Keys =
    [
        "mode", "level", "frames", "fps", "p50_ms", "p95_ms", "p99_ms", "max_ms", "physics_ms_per_step",
        "ui_ms_per_frame", "alloc_bytes_per_frame", "gc", "peak_working_set_mb",
    ];

    [Fact]
    public void The_headless_bench_plays_the_busiest_level_and_ends_with_one_json_line_of_its_figures()
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        var code = GameCommandLine.Run(["--bench", "--headless"], stdout, stderr);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // Only the last line has to be JSON. TrimEnd comes before Split because a closing newline
        // would otherwise leave an empty last element.
        var last = stdout.ToString().TrimEnd().Split('\n')[^1];
        using var json = JsonDocument.Parse(last);
        var root = json.RootElement;
        Assert.Equal(Keys, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("headless", root.GetProperty("mode").GetString());
        Assert.Equal(15, root.GetProperty("level").GetInt32());

        // The walkthrough runs to its end: boot, menu, level selection, the level won, the win screen.
        Assert.True(root.GetProperty("frames").GetInt64() > 2000, last);
        var p50 = root.GetProperty("p50_ms").GetDouble();
        var p95 = root.GetProperty("p95_ms").GetDouble();
        var p99 = root.GetProperty("p99_ms").GetDouble();
        // Percentiles of one set of frames can't cross, so p50, p95, p99 and the maximum must not
        // fall in that order. On failure the whole JSON line is shown.
        Assert.True(p50 > 0 && p50 <= p95 && p95 <= p99 && p99 <= root.GetProperty("max_ms").GetDouble(), last);
        Assert.True(root.GetProperty("fps").GetDouble() > 0, last);
        Assert.True(root.GetProperty("physics_ms_per_step").GetDouble() > 0, last);
        Assert.True(root.GetProperty("ui_ms_per_frame").GetDouble() > 0, last);
        // Zero passes here, unlike for the timings, since a frame may allocate nothing.
        Assert.True(root.GetProperty("alloc_bytes_per_frame").GetDouble() >= 0, last);
        Assert.Equal(3, root.GetProperty("gc").GetArrayLength());
        Assert.True(root.GetProperty("peak_working_set_mb").GetDouble() > 0, last);
    }

    /// <summary>
    /// Each line is cut at its spaces to make the arguments, so no single argument in these cases
    /// can hold a space.
    /// </summary>
    [Theory]
    [InlineData("--bench --script walk.txt", "takes no --script")]
    [InlineData("--bench-floor --script walk.txt", "takes no --script")]
    [InlineData("--bench --headless --data-dir saves", "takes no --data-dir")]
    [InlineData("--bench-floor --headless", "needs a window")]
    [InlineData("--bench --bench-floor", "give one")]
    public void A_bench_with_options_it_cannot_honour_is_a_usage_error(string line, string message)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        // Without --headless these are windowed runs: the error must come before any window would open.
        var code = GameCommandLine.Run(line.Split(' '), stdout, stderr);

        Assert.Equal(2, code);
        Assert.Contains(message, stderr.ToString());
        Assert.Equal("", stdout.ToString());
    }
}
