using Groundwork.Platform.Automation;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Timing;

namespace Groundwork.Platform.Hosting;

/// <summary>
/// The one frame loop every host runs: poll the input, let the automation script decide whether
/// another frame runs, run the world's frame for its duration, present it, and let a watcher look
/// on. A host only supplies its hooks: the devices, the frame's duration and the picture.
/// </summary>
public sealed class FrameLoop(IFrameHooks hooks, IFrameWatcher? watcher = null)
{
    /// <summary>Every frame of a scripted run lasts exactly this long, so a script plays out the same on any host.</summary>
    public const float ScriptFrameSeconds = (float)FixedStepper.GameStep;

    /// <summary>
    /// The longest frame the game plays: the physics stepper's cap, five steps of 1/60 s. A longer
    /// one (a stall, a dragged window, a breakpoint) costs the time past it, so the game runs slow
    /// for a moment instead of jumping or racing through catch-up frames.
    /// </summary>
    public const float MaxFrameSeconds = (float)(FixedStepper.GameStep * FixedStepper.GameMaxStepsPerFrame);

    /// <summary>
    /// Runs the session's frames until the script ends, <paramref name="maxSeconds"/> of unscaled time
    /// pass, a stop is asked for or the window closes; returns the run's exit code.
    /// </summary>
    public int Run(GameSession session, double? maxSeconds) => Run(session.World, session.Runner, session.Stop, maxSeconds);

    /// <summary>Runs <paramref name="world"/>'s frames, with <paramref name="runner"/>'s script deciding between them when there is one.</summary>
    public int Run(World world, ScriptRunner? runner, StopRequest stop, double? maxSeconds)
    {
        while (!hooks.CloseRequested && !stop.Requested)
        {
            hooks.PollInput();
            if (runner is not null)
            {
                watcher?.BeforeScript();
                var step = runner.BeforeFrame();
                watcher?.AfterScript();
                hooks.ScriptStepped();
                if (step.Finished)
                {
                    return step.ExitCode;
                }
            }

            if (maxSeconds is { } limit && world.Clock.UnscaledTime >= limit - 1e-9)
            {
                return ExitCodes.OutOfTime;
            }

            var measured = hooks.MeasureFrame();
            world.RunFrame(runner is null ? Math.Clamp(measured, 0f, MaxFrameSeconds) : ScriptFrameSeconds);
            hooks.Present();
            watcher?.AfterFrame(world);
        }

        return ExitCodes.Ok;
    }

    /// <summary>
    /// Plays <paramref name="frames"/> frames that need no world (a recording played back): each is
    /// measured, made by <paramref name="frame"/> from its index and presented, until the window closes.
    /// </summary>
    public int Play(int frames, Action<int> frame)
    {
        for (var i = 0; i < frames && !hooks.CloseRequested; i++)
        {
            hooks.PollInput();
            hooks.MeasureFrame();
            frame(i);
            hooks.Present();
        }

        return ExitCodes.Ok;
    }
}
