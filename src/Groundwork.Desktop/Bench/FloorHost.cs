/*
 * Plays a FloorRecording back through FrameRenderer in a window, so that BenchMeter times the
 * drawing without the game behind it. Run sets up the window, renderer and meter, then hands the
 * frame loop the recorded frame count and Load. Load fills the shared view and scene for one
 * frame, and Present draws whatever they hold, so a frame must be loaded before it is presented.
 */
using Groundwork.Desktop.Hosting;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Fonts;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Settings;
using Raylib_cs;

namespace Groundwork.Desktop.Bench;

/// <summary>Draws a recorded run's 3D views in a window, unpaced and without vsync, and nothing else.</summary>
internal sealed class FloorHost : IFrameHooks
{
    private readonly FloorRecording recording;
    private readonly FrameRenderer renderer;
    private readonly BenchMeter meter;
    private readonly SceneCollector view = new();
    private string? scene;

    private FloorHost(FloorRecording recording, FrameRenderer renderer, BenchMeter meter)
    {
        this.recording = recording;
        this.renderer = renderer;
        this.meter = meter;
    }

    public bool CloseRequested => DesktopWindow.CloseRequested;

    public static int Run(FloorRecording recording, GameOptions options, TextWriter stderr, BenchMeter meter)
    {
        using var errors = new BackgroundLineWriter(stderr, ownsTarget: false, "stderr");
        var log = new GameLog();
        log.AddSink(new TextLogSink(errors));
        var fonts = UiFonts.Rasterise();
        // Opened before the renderer and, since using declarations unwind in reverse, closed after
        // it.
        using var window = DesktopWindow.Open(options.Width ?? 1280, options.Height ?? 720, options.Fullscreen, new HostSettings(), benchmark: true);
        using var renderer = new FrameRenderer(log, fonts);
        var host = new FloorHost(recording, renderer, meter);
        // Started only once fonts, window and renderer exist, so their setup counts in neither the
        // first frame's time nor the frame rate.
        meter.Start();
        return new FrameLoop(host).Play(recording.FrameCount, host.Load);
    }

    public float MeasureFrame() => Raylib.GetFrameTime();

    public void Present()
    {
        Raylib.BeginDrawing();
        renderer.DrawView(view, recording.Textures, DesktopWindow.Viewport);
        Raylib.EndDrawing();
        // Called after EndDrawing so the frame's time includes handing it over to the window.
        meter.FrameDone(scene);
    }

    private void Load(int frame) => scene = recording.Load(frame, view);
}
