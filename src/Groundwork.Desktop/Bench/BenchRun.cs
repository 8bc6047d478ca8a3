using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;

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
            BenchMode.Headless => PlayHeadless(played, stdout, stderr, meter, null),
            _ => PlayFloor(played, stdout, stderr, meter),
        };

        if (meter.Frames > 0)
        {
            stdout.WriteLine($"groundwork: bench: in steady state the physics steps allocate {meter.PhysicsBytesPerStep:0.0} bytes a step by themselves, the walkthrough's commands {meter.AutomationBytesPerFrame:0.0} bytes a frame");
            stdout.WriteLine(meter.Report(mode).ToJson());
        }

        return code;
    }

    /// <summary>Plays the walkthrough headless, timing each frame, or recording its views when <paramref name="recording"/> is given.</summary>
    private static int PlayHeadless(GameOptions options, TextWriter stdout, TextWriter stderr, BenchMeter? meter, Action<World>? recording)
    {
        if (GameSession.StartOrReport(new GroundworkGame(), options, HeadlessDevices.Create(), stdout, stderr) is not { } session)
        {
            return ExitCodes.BadInput;
        }

        using (session)
        {
            var world = session.World;
            var runner = session.Runner!;
            if (meter is not null)
            {
                meter.Costs = world.Costs;
                meter.Start();
            }

            while (true)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var step = runner.BeforeFrame();
                meter?.AddAutomation(before);
                if (step.Finished)
                {
                    return step.ExitCode;
                }

                if (options.MaxSeconds is { } limit && world.Clock.UnscaledTime >= limit - 1e-9)
                {
                    return ExitCodes.OutOfTime;
                }

                world.RunFrame(HeadlessHost.FrameSeconds);
                meter?.FrameDone(world.OpenScene);
                recording?.Invoke(world);
            }
        }
    }

    /// <summary>Records the walkthrough's views headless, then draws only those in a window.</summary>
    private static int PlayFloor(GameOptions options, TextWriter stdout, TextWriter stderr, BenchMeter meter)
    {
        FloorRecording? recording = null;
        var code = PlayHeadless(options, TextWriter.Null, stderr, null, world =>
        {
            recording ??= new FloorRecording(world.Textures);
            recording.Capture(world);
        });
        if (code != ExitCodes.Ok || recording is null)
        {
            return code;
        }

        return FloorHost.Run(recording, options, stderr, meter);
    }
}
