/*
 * Holds the menu to a time and memory budget by stepping a headless game session frame by frame,
 * without the host's own loop. Warm-up, allocation count and timing come one after another on the
 * same session, so the later figures describe a menu that has settled.
 */
using System.Diagnostics;
using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Hosting;
using Groundwork.Tests.Support;
using Xunit.Abstractions;

namespace Groundwork.Tests.Hosting;

public class FrameLoopBudgetTests(ITestOutputHelper output)
{
    [Fact]
    public void The_menu_runs_ten_thousand_frames_fast_and_allocates_nothing_in_steady_state()
    {
        using var dir = new TempFolder();
        {
            using var session = GameSession.Start(new GroundworkGame(), new GameOptions { Headless = true, DataDir = dir.Path }, HeadlessDevices.Create(), TextWriter.Null, TextWriter.Null);
            var world = session.World;
            // Lets start-up finish and the menu open, so that one-time allocations fall outside
            // the count.
            for (var i = 0; i < 300; i++)
            {
                world.RunFrame(HeadlessHost.FrameSeconds);
            }

            Assert.Equal("Menu", world.OpenScene);
            // Counts this thread only, so the frames must run on the test's own thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
            {
                world.RunFrame(HeadlessHost.FrameSeconds);
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < 10_000; i++)
            {
                world.RunFrame(HeadlessHost.FrameSeconds);
            }

            clock.Stop();
            output.WriteLine($"menu: 10000 frames in {clock.Elapsed.TotalMilliseconds:F1} ms; {allocated} bytes allocated over 1000 frames");
            Assert.Equal(0, allocated);
            // One second for 10000 frames is an average of 0.1 ms each.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"10000 frames took {clock.Elapsed}");
        }
    }
}
