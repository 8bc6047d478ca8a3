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

    public static DesktopWindow Open(int width, int height, bool fullscreen, int? x, int? y)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Math.Max(width, MinWidth), Math.Max(height, MinHeight), "Groundwork");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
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
