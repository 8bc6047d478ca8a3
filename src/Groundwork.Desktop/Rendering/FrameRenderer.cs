using Groundwork.Platform.Logging;
using Groundwork.Platform.Objects;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// One drawn frame: the 3D scene with its sky over the whole window, or for a screen without one the
/// plain sky, then the UI, with dark bars where the canvas does not reach.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Color BarColour = new(12, 15, 19, 255);

    private readonly UiFonts fonts = new();
    private readonly RoundedBoxes boxes = new();
    private readonly IconAtlas icons = new();
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;

    public FrameRenderer(GameLog log)
    {
        scene = new SceneRenderer(log);
        ui = new UiRenderer(new TextPainter(fonts), boxes, icons);
    }

    public void Draw(World world, CanvasViewport view)
    {
        // The 3D world fills the window; only screens without one are framed by bars.
        var drewWorld = scene.Draw(world, view);
        if (!drewWorld)
        {
            SkyBackdrop.Draw(view);
        }

        ui.Draw(world.Ui.DrawOrder, view);
        if (!drewWorld)
        {
            DrawBars(view);
        }
    }

    public void Dispose()
    {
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
