using Groundwork.Platform.Automation;

namespace Groundwork.Platform.Hosting;

/// <summary>Runs the game with no window, no GL and no audio device, in frames of exactly 1/60 s.</summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs frames until the script ends, <paramref name="maxSeconds"/> of unscaled time pass or a stop is asked for; <paramref name="watcher"/> looks on.</summary>
    public static int Run(GameSession session, double? maxSeconds, IFrameWatcher? watcher = null)
    {
        var world = session.World;
        while (!session.Stop.Requested)
        {
            if (session.Runner is { } runner)
            {
                watcher?.BeforeScript();
                var step = runner.BeforeFrame();
                watcher?.AfterScript();
                if (step.Finished)
                {
                    return step.ExitCode;
                }
            }

            if (maxSeconds is { } limit && world.Clock.UnscaledTime >= limit - 1e-9)
            {
                return ExitCodes.OutOfTime;
            }

            world.RunFrame(FrameSeconds);
            watcher?.AfterFrame(world);
        }

        return ExitCodes.Ok;
    }
}
