using System.Diagnostics;
using Groundwork.Desktop.Bench;
using Groundwork.Desktop.Branding;
using Groundwork.Desktop.Devices;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Raylib_cs;

namespace Groundwork.Desktop.Hosting;

/// <summary>Runs the game in a Raylib window.</summary>
public static class DesktopHost
{
    private const int ExitNoDisplay = 1;

    // A longer frame (a stall, a dragged window) would make the game jump; it runs slow instead.
    private const float MaxFrameSeconds = 0.1f;

    // The first frame's time is zero and the second's holds the whole start-up; neither is a real frame.
    private const int UntimedFrames = 2;

    public static int Run(GameOptions options, TextWriter stdout, TextWriter stderr) => Run(options, stdout, stderr, null);

    /// <summary>Runs the game in a window; with a <paramref name="bench"/> meter, unpaced and without vsync, timing every frame.</summary>
    internal static int Run(GameOptions options, TextWriter stdout, TextWriter stderr, BenchMeter? bench)
    {
        var devices = new DesktopDevices(stderr);
        if (GameSession.StartOrReport(new GroundworkGame(), options, devices.Session, stdout, stderr) is not { } session)
        {
            return ExitCodes.BadInput;
        }

        var stats = new FrameStats();
        int exitCode;
        using (session)
        {
            // Opening a window with no display to open it on kills the process outright; say so instead.
            if (!DesktopWindow.HasDisplay(Environment.GetEnvironmentVariable))
            {
                stderr.WriteLine("groundwork: no display to open a window on; run it on a desktop, under xvfb-run, or with --headless");
                return ExitNoDisplay;
            }

            // The glyphs are rasterised on worker threads while the window opens, and so is the
            // window's icon, which the window takes once it is ready rather than hold up the first frame.
            var fonts = UiFonts.Rasterise();
            var icon = WindowIcon.Draw();
            var settings = session.Settings;
            using var window = DesktopWindow.Open(
                options.Width ?? settings.Width,
                options.Height ?? settings.Height,
                options.Fullscreen || settings.Fullscreen,
                settings,
                benchmark: bench is not null);
            window.IconToCome = icon;
            session.World.Services.PlayerSettings.Changed += window.Apply;
            var windowControl = new WindowControl();
            if (session.Runner is { } runner)
            {
                runner.Window = windowControl;
            }

            using var audio = devices.Audio;
            audio.Open(session.World.Log);
            using var renderer = new FrameRenderer(session.World.Log, fonts);
            exitCode = Loop(session, window, options.MaxSeconds, renderer, devices.Screenshots, windowControl, stats, bench);

            // A player's window opens next time where they left it; scripted and benchmark runs leave the settings be.
            if (session.Runner is null && bench is null)
            {
                window.RememberPlacement(session.World.Services.PlayerSettings);
            }
            if (bench is not null)
            {
                bench.UiDrawTicks = renderer.UiTicks;
            }
        }

        stdout.WriteLine(stats.Summary());
        return exitCode;
    }

    private static int Loop(GameSession session, DesktopWindow window, double? maxSeconds, FrameRenderer renderer, RaylibScreenshots screenshots, WindowControl windowControl, FrameStats stats, BenchMeter? bench)
    {
        var world = session.World;
        var runner = session.Runner;

        // A script counts frames at 60 a second; its runs pace at that rate and step exactly 1/60 s,
        // so a script plays out here as it does headless. The benchmark steps the same but goes as
        // fast as frames can be drawn.
        var scripted = runner is not null;
        if (scripted && bench is null)
        {
            Raylib.SetTargetFPS(60);
        }

        if (bench is not null)
        {
            bench.Costs = world.Costs;
            bench.Start();
        }

        // A player's frames are held to the frame cap, vsync or not, and a screen of UI alone is
        // drawn only when it changes. Scripted and benchmark runs draw every frame.
        var played = !scripted && bench is null;
        var refresh = DesktopWindow.RefreshRate;
        var cap = FrameCap.For(world.Services.PlayerSettings.Current.MaxFps, refresh);
        var quietRate = FrameCap.ForQuietFrames(cap, refresh);
        var pacer = new FramePacer();
        var quiet = new QuietScreens(Antialiasing.IsSoftware(GlDriver.RendererName()));

        long frame = 0;
        while (!DesktopWindow.CloseRequested && !session.Stop.Requested)
        {
            DesktopWindow.HandleFullscreenKey(world.Services.PlayerSettings);
            window.SetIconWhenDrawn();
            var view = DesktopWindow.Viewport;
            DesktopInput.Poll(world.Input, view);
            // A script's run is not disturbed by where the desktop's focus goes; it has focus-out.
            if (window.FocusWentAway() && !scripted)
            {
                FocusLoss.Report(world);
            }

            if (runner is not null)
            {
                bench?.BeforeScript();
                var step = runner.BeforeFrame();
                bench?.AfterScript();

                // A screenshot shows the window as it stands when the script asks, before the next
                // frame applies the input the following lines queued (a click, a key) or the run ends.
                if (screenshots.HasPending)
                {
                    Draw(world, view, renderer, screenshots);
                }

                windowControl.ApplyPending();

                if (step.Finished)
                {
                    return step.ExitCode;
                }
            }

            if (maxSeconds is { } limit && world.Clock.UnscaledTime >= limit - 1e-9)
            {
                return ExitCodes.OutOfTime;
            }

            var elapsed = played ? pacer.BeginFrame() : Raylib.GetFrameTime();
            world.RunFrame(scripted ? HeadlessHost.FrameSeconds : Math.Clamp(elapsed, 0f, MaxFrameSeconds));
            if (played)
            {
                var drew = DrawIfNeeded(world, view, renderer, screenshots, quiet);
                pacer.WaitForNext(drew ? cap : quietRate);
            }
            else
            {
                Draw(world, view, renderer, screenshots);
            }

            bench?.AfterFrame(world);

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

        return ExitCodes.Ok;
    }

    private static DrawnView Draw(World world, CanvasViewport view, FrameRenderer renderer, RaylibScreenshots screenshots)
    {
        Raylib.BeginDrawing();
        var shown = renderer.Draw(world, view);
        screenshots.CapturePending();
        Raylib.EndDrawing();
        return shown;
    }

    /// <summary>Draws the frame unless it is a screen of UI alone showing what it showed; true when it drew.</summary>
    private static bool DrawIfNeeded(World world, CanvasViewport view, FrameRenderer renderer, RaylibScreenshots screenshots, QuietScreens quiet)
    {
        var now = Raylib.GetTime();
        var picture = quiet.ShowingWorld ? 0 : UiFingerprint.Of(world.Ui.DrawOrder, view);
        if (!quiet.NeedsDraw(picture, now))
        {
            // Nothing is shown, so the input the drawn frame's end would have read is read here.
            Raylib.PollInputEvents();
            return false;
        }

        quiet.Drawn(picture, now, Draw(world, view, renderer, screenshots));
        return true;
    }
}
