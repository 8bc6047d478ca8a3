using System.Diagnostics;
using Groundwork.Desktop.Rendering.Fonts;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Desktop.Rendering.Ui;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// One drawn frame: the 3D scene with its sky over the whole window, or for a screen without one the
/// plain sky, then the UI, with dark bars where the canvas does not reach.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Color BarColour = new(12, 15, 19, 255);

    private readonly UiFonts fonts;
    private readonly RoundedBoxes boxes = new();
    private readonly IconAtlas icons = new();
    private readonly SceneRenderer scene;
    private readonly ViewPictureCache pictures;
    private readonly UiRenderer ui;

    /// <param name="log">Where drawing problems are reported.</param>
    /// <param name="fonts">The UI's faces, being rasterised (<see cref="UiFonts.Rasterise"/>).</param>
    public FrameRenderer(GameLog log, (Task<FontFace> Regular, Task<FontFace> Bold) fonts)
    {
        this.fonts = new UiFonts(fonts.Regular, fonts.Bold);
        scene = new SceneRenderer(log);
        pictures = new ViewPictureCache(scene);
        ui = new UiRenderer(new TextPainter(this.fonts), boxes, icons, pictures);
    }

    /// <summary>Stopwatch ticks spent handing the UI's draws to raylib, since the renderer was made.</summary>
    public long UiTicks { get; private set; }

    /// <summary>Draws the frame; says whether it showed a 3D world, and whether that was a backdrop to UI.</summary>
    public DrawnView Draw(World world, CanvasViewport view)
    {
        pictures.MakeOne(world);

        // The 3D world fills the window; only screens without one are framed by bars.
        var drewWorld = scene.Draw(world, view);
        if (!drewWorld)
        {
            SkyBackdrop.Draw(view);
        }

        var uiStart = Stopwatch.GetTimestamp();
        ui.Draw(world.Ui.DrawOrder, view);
        UiTicks += Stopwatch.GetTimestamp() - uiStart;
        if (!drewWorld)
        {
            DrawBars(view);
            return DrawnView.Ui;
        }

        return scene.ShowedBackdrop ? DrawnView.Backdrop : DrawnView.World;
    }

    /// <summary>A played-back 3D view with nothing over it, or the plain sky for a screen without one.</summary>
    public void DrawView(SceneCollector recorded, TextureLibrary textures, CanvasViewport view)
    {
        if (!scene.Draw(recorded, textures, view))
        {
            SkyBackdrop.Draw(view);
        }
    }

    public void Dispose()
    {
        pictures.Dispose();
        scene.Dispose();
        icons.Dispose();
        boxes.Dispose();
        fonts.Dispose();
    }

    private static void DrawBars(CanvasViewport view)
    {
        var (x, y, w, h) = view.Area;
        var right = (int)MathF.Round(x + w);
        var bottom = (int)MathF.Round(y + h);
        var left = (int)MathF.Round(x);
        var top = (int)MathF.Round(y);
        if (left > 0)
        {
            Raylib.DrawRectangle(0, 0, left, view.RenderHeight, BarColour);
            Raylib.DrawRectangle(right, 0, view.RenderWidth - right, view.RenderHeight, BarColour);
        }

        if (top > 0)
        {
            Raylib.DrawRectangle(0, 0, view.RenderWidth, top, BarColour);
            Raylib.DrawRectangle(0, bottom, view.RenderWidth, view.RenderHeight - bottom, BarColour);
        }
    }
}
