namespace Groundwork.Platform.Hosting;

/// <summary>Runs the game with no window, no GL and no audio device, in frames of exactly 1/60 s.</summary>
public sealed class HeadlessHost : IFrameHooks
{
    public const float FrameSeconds = FrameLoop.ScriptFrameSeconds;

    private static readonly HeadlessHost Hooks = new();

    private HeadlessHost()
    {
    }

    /// <summary>Runs frames until the script ends, <paramref name="maxSeconds"/> of unscaled time pass or a stop is asked for; <paramref name="watcher"/> looks on.</summary>
    public static int Run(GameSession session, double? maxSeconds, IFrameWatcher? watcher = null) =>
        new FrameLoop(Hooks, watcher).Run(session, maxSeconds);

    public float MeasureFrame() => FrameSeconds;
}
