using Groundwork.Desktop.Hosting;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Settings;
using Raylib_cs;

namespace Groundwork.Desktop.Bench;

/// <summary>Draws a recorded run's 3D views in a window, unpaced and without vsync, and nothing else.</summary>
internal static class FloorHost
{
    public static int Run(FloorRecording recording, GameOptions options, TextWriter stderr, BenchMeter meter)
    {
        using var errors = new BackgroundLineWriter(stderr, ownsTarget: false, "stderr");
        var log = new GameLog();
        log.AddSink(new TextLogSink(errors));
        var fonts = UiFonts.Rasterise();
        using var window = DesktopWindow.Open(options.Width ?? 1280, options.Height ?? 720, options.Fullscreen, new HostSettings(), benchmark: true);
        using var renderer = new FrameRenderer(log, fonts);
        var view = new SceneCollector();
        meter.Start();
        for (var i = 0; i < recording.FrameCount; i++)
        {
            if (DesktopWindow.CloseRequested)
            {
                break;
            }

            var scene = recording.Load(i, view);
            Raylib.BeginDrawing();
            renderer.DrawView(view, recording.Textures, DesktopWindow.Viewport);
            Raylib.EndDrawing();
            meter.FrameDone(scene);
        }

        return ExitCodes.Ok;
    }
}
