using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Bench;

/// <summary>
/// The benchmark: the busiest level's walkthrough from a fresh data folder, in a window as fast as
/// frames can be drawn, or headless, or only its 3D views played back (the renderer's floor). The
/// game steps exactly 1/60 s a frame either way, so the walkthrough plays out as it always does.
/// Ends by printing the figures as one JSON line, the last line of standard output.
/// </summary>
internal static class BenchRun
{
    public static int Run(BenchMode mode, GameOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (mode != BenchMode.Headless && !DesktopWindow.HasDisplay(Environment.GetEnvironmentVariable))
        {
            stderr.WriteLine("groundwork: no display to open a window on; run the benchmark under xvfb-run, or with --headless");
            return 1;
        }

        using var folder = BenchFolder.Create();
        var played = options with { DataDir = folder.DataDir, ScriptPath = folder.ScriptPath, Headless = mode != BenchMode.Windowed };
        var meter = new BenchMeter();
        var code = mode switch
        {
            BenchMode.Windowed => DesktopHost.Run(played, stdout, stderr, meter),
            BenchMode.Headless => PlayMetered(played, stdout, stderr, meter),
            _ => PlayFloor(played, stdout, stderr, meter),
        };

        if (meter.Frames > 0)
        {
            stdout.WriteLine($"groundwork: bench: in steady state the physics steps allocate {meter.PhysicsBytesPerStep:0.0} bytes a step by themselves, the walkthrough's commands {meter.AutomationBytesPerFrame:0.0} bytes a frame");
            stdout.WriteLine(meter.Report(mode).ToJson());
        }

        return code;
    }

    /// <summary>Plays the walkthrough headless, with the watcher <paramref name="watch"/> makes for the world looking on.</summary>
    private static int PlayHeadless(GameOptions options, TextWriter stdout, TextWriter stderr, Func<World, IFrameWatcher> watch)
    {
        if (GameSession.StartOrReport(new GroundworkGame(), options, HeadlessDevices.Create(), stdout, stderr) is not { } session)
        {
            return ExitCodes.BadInput;
        }

        using (session)
        {
            return HeadlessHost.Run(session, options.MaxSeconds, watch(session.World));
        }
    }

    /// <summary>Times each frame of the walkthrough played headless.</summary>
    private static int PlayMetered(GameOptions options, TextWriter stdout, TextWriter stderr, BenchMeter meter) =>
        PlayHeadless(options, stdout, stderr, world =>
        {
            meter.Costs = world.Costs;
            meter.Start();
            return meter;
        });

    /// <summary>Records the walkthrough's views headless, then draws only those in a window.</summary>
    private static int PlayFloor(GameOptions options, TextWriter stdout, TextWriter stderr, BenchMeter meter)
    {
        FloorRecording? recording = null;
        var code = PlayHeadless(options, TextWriter.Null, stderr, world => recording = new FloorRecording(world.Textures));
        if (code != ExitCodes.Ok || recording is null)
        {
            return code;
        }

        return FloorHost.Run(recording, options, stderr, meter);
    }
}
