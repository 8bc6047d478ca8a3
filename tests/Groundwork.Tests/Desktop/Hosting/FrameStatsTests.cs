/*
 * Checks FrameStats, which keeps recent frame times for percentiles and turns them, with the
 * start-up time, into one line of text. Times go in as seconds and come out of the summary in
 * milliseconds.
 */
using Groundwork.Desktop.Hosting;

namespace Groundwork.Tests.Desktop.Hosting;

public class FrameStatsTests
{
    [Fact]
    public void Percentiles_cover_the_most_recent_frames_only()
    {
        // Room for four: the 9 s frames are pushed out but still count in Frames. Of 1, 2, 3 and 4
        // ms, the median given is 3, the upper of the middle two.
        var stats = new FrameStats(capacity: 4);
        foreach (var s in new[] { 9f, 9f, 9f, 9f, 0.004f, 0.001f, 0.003f, 0.002f })
        {
            stats.Record(s);
        }

        Assert.Equal(8, stats.Frames);
        Assert.Equal(0.001f, stats.Percentile(0));
        Assert.Equal(0.003f, stats.Percentile(0.5));
        Assert.Equal(0.004f, stats.Percentile(1));
    }

    [Fact]
    public void The_summary_gives_start_up_and_frame_times_in_readable_units()
    {
        var stats = new FrameStats();
        Assert.Null(stats.Percentile(0.5));
        Assert.Equal("groundwork: no frame drawn", stats.Summary());

        stats.FirstFrameDrawn(0.734);
        // Only the first call counts, so the summary says 0.73 and not 5.
        stats.FirstFrameDrawn(5);
        stats.Record(0.0058f);

        Assert.Equal("groundwork: first frame drawn 0.73 s after start; 1 frames, frame time p50 5.8 ms, p95 5.8 ms", stats.Summary());
    }
}
