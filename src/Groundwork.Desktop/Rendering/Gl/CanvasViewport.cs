using System.Numerics;

namespace Groundwork.Desktop.Rendering.Gl;

/// <summary>
/// Where the 1920 x 1080 canvas lies in the window: the largest uniform scale that fits, centred,
/// with bars on the two spare sides. Canvas units have their origin at the bottom-left, window pixels
/// at the top-left, so the Y axis flips between them.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, int RenderWidth, int RenderHeight)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public static CanvasViewport Fit(int renderWidth, int renderHeight)
    {
        var w = Math.Max(renderWidth, 1);
        var h = Math.Max(renderHeight, 1);
        var scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        return new CanvasViewport(scale, (w - (CanvasWidth * scale)) * 0.5f, (h - (CanvasHeight * scale)) * 0.5f, w, h);
    }

    /// <summary>The canvas area in window pixels: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) Area => (OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>A window pixel position as canvas units (outside the canvas area when over a bar).</summary>
    public Vector2 ToCanvas(Vector2 windowPixels) =>
        new((windowPixels.X - OffsetX) / Scale, CanvasHeight - ((windowPixels.Y - OffsetY) / Scale));

    /// <summary>A canvas point as window pixels.</summary>
    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + (canvas.X * Scale), OffsetY + ((CanvasHeight - canvas.Y) * Scale));
}
