using Groundwork.Desktop.Branding;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Fonts;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;

namespace Groundwork.Desktop.Hosting;

/// <summary>Runs the game in a Raylib window.</summary>
public static class DesktopHost
{
    private const int ExitNoDisplay = 1;

    public static int Run(GameOptions options, TextWriter stdout, TextWriter stderr) => Run(options, stdout, stderr, null);

    /// <summary>Runs the game in a window; with a <paramref name="bench"/> meter, unpaced and without vsync, timing every frame.</summary>
    internal static int Run(GameOptions options, TextWriter stdout, TextWriter stderr, IWindowBench? bench)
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
            session.World.Services.PlayerSettings.Changed += s => window.Apply(s.Host);
            var windowControl = new WindowControl();
            if (session.Runner is { } runner)
            {
                runner.Window = windowControl;
            }

            using var audio = devices.Audio;
            audio.Open(session.World.Log);
            using var renderer = new FrameRenderer(session.World.Log, fonts);
            var frames = new DesktopFrames(session, window, renderer, devices.Screenshots, windowControl, stats, benchmark: bench is not null);
            if (bench is not null)
            {
                bench.Costs = session.World.Costs;
                bench.Start();
            }

            exitCode = new FrameLoop(frames, bench).Run(session, options.MaxSeconds);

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
}
