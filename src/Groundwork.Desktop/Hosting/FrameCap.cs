namespace Groundwork.Desktop.Hosting;

/// <summary>How many frames a second a player's window draws at most.</summary>
internal static class FrameCap
{
    /// <summary>The rate taken when the monitor does not say its own.</summary>
    public const int FallbackRate = 60;

    /// <summary>The player's <c>maxFps</c> (0: no cap), or without one the monitor's refresh rate.</summary>
    public static int For(int? maxFps, int monitorRefreshRate) =>
        maxFps ?? (monitorRefreshRate > 0 ? monitorRefreshRate : FallbackRate);

    /// <summary>How often a frame that draws nothing comes round: under the cap, or at the monitor's rate when there is none.</summary>
    public static int ForQuietFrames(int cap, int monitorRefreshRate) =>
        cap > 0 ? cap : For(null, monitorRefreshRate);
}
