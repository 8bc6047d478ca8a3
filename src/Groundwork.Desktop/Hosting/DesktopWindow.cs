using Groundwork.Desktop.Branding;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Platform.Settings;
using Raylib_cs;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// The game's one window: resizable, vsynced, multisampled; Escape belongs to the game, F11 switches
/// between a window and borderless fullscreen, and the close button ends the run. The player's
/// window settings (size, fullscreen, vsync) apply the moment they change.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    private (int Width, int Height) size;
    private (int Width, int Height) opened;
    private bool vsync;
    private bool focused;

    private DesktopWindow((int Width, int Height) size, bool vsync)
    {
        this.size = size;
        this.vsync = vsync;
        focused = Raylib.IsWindowFocused();
    }

    /// <summary>Whether the window asks the driver to wait for the monitor's refresh.</summary>
    public bool Vsync => vsync;

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Whether the player closed the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The canvas area for the size actually drawn to (in fullscreen, larger than the window size).</summary>
    public static CanvasViewport Viewport => CanvasViewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The refresh rate of the monitor the window is on, or 0 when the display does not say.</summary>
    public static int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    /// <summary>Whether this process can reach a desktop to open a window on; without one the window cannot open.</summary>
    public static bool HasDisplay(Func<string, string?> env) =>
        (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(env("DISPLAY"))
        || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));

    /// <param name="settings">The player's settings: their size is the one a later change of size is told from.</param>
    /// <param name="benchmark">The benchmark shows each frame as soon as it is drawn, whatever the vsync setting.</param>
    public static DesktopWindow Open(int width, int height, bool fullscreen, HostSettings settings, bool benchmark = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var vsync = settings.Vsync && !benchmark;
        var multisample = Antialiasing.Wanted(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, Antialiasing.HasRenderNode);
        var flags = ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0) | (multisample ? ConfigFlags.Msaa4xHint : 0);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(width, WindowSize.MinWidth), Math.Max(height, WindowSize.MinHeight), "Groundwork");
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);

        // Mesa may still draw in software where a GPU seemed to be there; then no samples are paid for.
        if (multisample && Antialiasing.IsSoftware(GlDriver.RendererName()))
        {
            GlDriver.DisableMultisampling();
        }

        if (settings.X is { } left && settings.Y is { } top)
        {
            Raylib.SetWindowPosition(left, top);
        }

        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return new DesktopWindow((settings.Width, settings.Height), vsync) { opened = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) };
    }

    /// <summary>
    /// Keeps where the player left the window for the next launch, and its size when they dragged it
    /// to another (a size given on the command line is not kept). A fullscreen or minimised window
    /// keeps the last placement it had.
    /// </summary>
    public void RememberPlacement(SettingsStore settings)
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }

        var at = Raylib.GetWindowPosition();
        var current = settings.Current.Host;
        (current.X, current.Y) = ((int)at.X, (int)at.Y);
        var now = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now != opened)
        {
            (current.Width, current.Height) = now;
            size = now;
        }

        settings.Commit();
    }

    /// <summary>F11 toggles fullscreen, whatever screen is open; the setting follows, so the settings screen and the next launch agree.</summary>
    public static void HandleFullscreenKey(SettingsStore settings)
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            return;
        }

        Raylib.ToggleBorderlessWindowed();
        settings.Current.Host.Fullscreen = IsFullscreen;
        settings.Commit();
    }

    /// <summary>The window's icon, being drawn; the window takes it once it is ready.</summary>
    public Task<IconPicture[]>? IconToCome { get; set; }

    /// <summary>Gives the window its icon on the first frame after the pictures are drawn.</summary>
    public void SetIconWhenDrawn()
    {
        if (IconToCome is { IsCompleted: true } icon)
        {
            IconToCome = null;
            WindowIcon.Set(icon.Result);
        }
    }

    /// <summary>Whether the window lost the focus since the last call.</summary>
    public bool FocusWentAway()
    {
        var now = Raylib.IsWindowFocused();
        var lost = focused && !now;
        focused = now;
        return lost;
    }

    /// <summary>Brings the window in line with the settings: each setting is applied only when it differs from what the window has.</summary>
    public void Apply(HostSettings settings)
    {
        if (settings.Fullscreen != IsFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if ((settings.Width, settings.Height) != size)
        {
            size = (settings.Width, settings.Height);
            if (!IsFullscreen)
            {
                Raylib.SetWindowSize(Math.Max(size.Width, WindowSize.MinWidth), Math.Max(size.Height, WindowSize.MinHeight));
            }
        }

        if (settings.Vsync != vsync)
        {
            vsync = settings.Vsync;
            if (vsync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
