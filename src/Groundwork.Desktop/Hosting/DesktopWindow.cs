using Groundwork.Desktop.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// The game's one window: resizable, vsynced, multisampled; Escape belongs to the game, F11 switches
/// between a window and borderless fullscreen, and the close button ends the run.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;

    private DesktopWindow()
    {
    }

    /// <summary>Whether the player closed the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The canvas area for the size actually drawn to (in fullscreen, larger than the window size).</summary>
    public static CanvasViewport Viewport => CanvasViewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Whether this process can reach a desktop to open a window on; without one the window cannot open.</summary>
    public static bool HasDisplay(Func<string, string?> env) =>
        (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(env("DISPLAY"))
        || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));

    /// <summary>Opens the window; without <paramref name="vsync"/> (the benchmark) frames are shown as soon as they are drawn.</summary>
    public static DesktopWindow Open(int width, int height, bool fullscreen, int? x, int? y, bool vsync = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var multisample = Antialiasing.Wanted(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, Antialiasing.HasRenderNode);
        var flags = ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0) | (multisample ? ConfigFlags.Msaa4xHint : 0);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(width, MinWidth), Math.Max(height, MinHeight), "Groundwork");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);

        // Mesa may still draw in software where a GPU seemed to be there; then no samples are paid for.
        if (multisample && Antialiasing.IsSoftware(GlDriver.RendererName()))
        {
            GlDriver.DisableMultisampling();
        }

        if (x is { } left && y is { } top)
        {
            Raylib.SetWindowPosition(left, top);
        }

        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return new DesktopWindow();
    }

    /// <summary>F11 toggles fullscreen, whatever screen is open.</summary>
    public static void HandleFullscreenKey()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
