using System.Diagnostics;
using Groundwork.Desktop.Devices;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Desktop.Rendering.Ui;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Raylib_cs;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// The windowed host's part of the frame loop: the window's keys and focus, the devices, the frame's
/// real length, drawing and presenting, the frame cap and the frame times the run ends by printing.
/// </summary>
internal sealed class DesktopFrames : IFrameHooks
{
    // The first frame's time is zero and the second's holds the whole start-up; neither is a real frame.
    private const int UntimedFrames = 2;

    private readonly World world;
    private readonly DesktopWindow window;
    private readonly FrameRenderer renderer;
    private readonly RaylibScreenshots screenshots;
    private readonly WindowControl windowControl;
    private readonly FrameStats stats;
    private readonly bool scripted;
    private readonly bool played;
    private readonly int cap;
    private readonly bool capIsRefresh;
    private readonly int quietRate;
    private readonly FramePacer pacer = new();
    private readonly QuietScreens quiet;
    private CanvasViewport view;
    private float elapsed;
    private long frame;

    /// <param name="benchmark">A benchmark's run: unpaced, every frame drawn.</param>
    public DesktopFrames(GameSession session, DesktopWindow window, FrameRenderer renderer, RaylibScreenshots screenshots, WindowControl windowControl, FrameStats stats, bool benchmark)
    {
        world = session.World;
        this.window = window;
        this.renderer = renderer;
        this.screenshots = screenshots;
        this.windowControl = windowControl;
        this.stats = stats;

        // A script counts frames at 60 a second; its runs pace at that rate and step exactly 1/60 s,
        // so a script plays out here as it does headless. The benchmark steps the same but goes as
        // fast as frames can be drawn.
        scripted = session.Runner is not null;
        if (scripted && !benchmark)
        {
            Raylib.SetTargetFPS(60);
        }

        // A player's frames are held to the frame cap, vsync or not, and a screen of UI alone is
        // drawn only when it changes. Scripted and benchmark runs draw every frame.
        played = !scripted && !benchmark;
        var refresh = DesktopWindow.RefreshRate;
        var maxFps = world.Services.PlayerSettings.Current.Host.MaxFps;
        cap = FrameCap.For(maxFps, refresh);
        capIsRefresh = maxFps is null;
        quietRate = FrameCap.ForQuietFrames(cap, refresh);
        quiet = new QuietScreens(Antialiasing.IsSoftware(GlDriver.RendererName()));
    }

    public bool CloseRequested => DesktopWindow.CloseRequested;

    public void PollInput()
    {
        DesktopWindow.HandleFullscreenKey(world.Services.PlayerSettings);
        window.SetIconWhenDrawn();
        view = DesktopWindow.Viewport;
        DesktopInput.Poll(world.Input, view);

        // A script's run is not disturbed by where the desktop's focus goes; it has focus-out.
        if (window.FocusWentAway() && !scripted)
        {
            FocusLoss.Report(world);
        }
    }

    public void ScriptStepped()
    {
        // A screenshot shows the window as it stands when the script asks, before the next frame
        // applies the input the following lines queued (a click, a key) or the run ends.
        if (screenshots.HasPending)
        {
            Draw();
        }

        windowControl.ApplyPending();
    }

    public float MeasureFrame()
    {
        elapsed = played ? pacer.BeginFrame() : Raylib.GetFrameTime();
        return elapsed;
    }

    public void Present()
    {
        if (played)
        {
            var drew = DrawIfNeeded();
            pacer.WaitForNext(drew ? FrameCap.ForDrawnFrames(cap, capIsRefresh, window.Vsync) : quietRate);
        }
        else
        {
            Draw();
        }

        if (frame == 0)
        {
            stats.FirstFrameDrawn((DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds);
        }
        else if (frame >= UntimedFrames)
        {
            stats.Record(elapsed);
        }

        frame++;
    }

    private DrawnView Draw()
    {
        Raylib.BeginDrawing();
        var shown = renderer.Draw(world, view);
        screenshots.CapturePending();
        Raylib.EndDrawing();
        return shown;
    }

    /// <summary>Draws the frame unless it is a screen of UI alone showing what it showed; true when it drew.</summary>
    private bool DrawIfNeeded()
    {
        var now = Raylib.GetTime();
        var picture = quiet.ShowingWorld ? 0 : UiFingerprint.Of(world.Ui.DrawOrder, view);
        if (!quiet.NeedsDraw(picture, now))
        {
            // Nothing is shown, so the input the drawn frame's end would have read is read here.
            Raylib.PollInputEvents();
            return false;
        }

        quiet.Drawn(picture, now, Draw());
        return true;
    }
}
