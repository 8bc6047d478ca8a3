namespace Groundwork.Desktop.Hosting;

/// <summary>How many frames a second a player's window draws at most.</summary>
internal static class FrameCap
{
    /// <summary>The rate taken when the monitor does not say its own.</summary>
    public const int FallbackRate = 60;

    /// <summary>The player's <c>maxFps</c> (0: no cap), or without one the monitor's refresh rate.</summary>
    public static int For(int? maxFps, int monitorRefreshRate) =>
        maxFps ?? (monitorRefreshRate > 0 ? monitorRefreshRate : FallbackRate);

    /// <summary>
    /// The rate the pacer holds drawn frames to. Where the cap is the monitor's own rate and vsync is
    /// on, it is a tenth above it: a driver that honours vsync paces the frames to the refresh by
    /// itself, and the pacer, never the slower of the two, cannot push a frame past a refresh (a
    /// monitor's rate is given in whole hertz); one that ignores vsync is still kept from spinning.
    /// </summary>
    public static int ForDrawnFrames(int cap, bool capIsRefresh, bool vsync) =>
        cap > 0 && capIsRefresh && vsync ? cap + Math.Max(1, cap / 10) : cap;

    /// <summary>How often a frame that draws nothing comes round: under the cap, or at the monitor's rate when there is none.</summary>
    public static int ForQuietFrames(int cap, int monitorRefreshRate) =>
        cap > 0 ? cap : For(null, monitorRefreshRate);
}
