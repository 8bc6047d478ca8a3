using Groundwork.Desktop.Rendering.Gl;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>The sky behind everything: deep blue overhead fading to a pale haze at the horizon.</summary>
internal static class SkyBackdrop
{
    private static readonly Color Zenith = new(62, 124, 184, 255);
    private static readonly Color Horizon = new(196, 222, 238, 255);

    public static void Draw(CanvasViewport view) =>
        Raylib.DrawRectangleGradientV(0, 0, view.RenderWidth, view.RenderHeight, Zenith, Horizon);
}
