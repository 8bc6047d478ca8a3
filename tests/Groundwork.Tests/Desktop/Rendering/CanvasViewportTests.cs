using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Desktop.Rendering.Scene;

namespace Groundwork.Tests.Desktop.Rendering;

public class CanvasViewportTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)] // wider than the canvas: bars left and right
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)] // taller: bars above and below
    public void Fits_the_canvas_centred_at_a_uniform_scale(int width, int height, float scale, float offsetX, float offsetY)
    {
        var view = CanvasViewport.Fit(width, height);

        Assert.Equal(scale, view.Scale, 5);
        Assert.Equal(offsetX, view.OffsetX, 3);
        Assert.Equal(offsetY, view.OffsetY, 3);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0f, 1080f)] // the window's top-left is the canvas's top-left
    [InlineData(1280, 720, 0f, 720f, 0f, 0f)] // its bottom-left is the canvas origin
    [InlineData(1280, 720, 640f, 360f, 960f, 540f)]
    [InlineData(2560, 1080, 320f, 1080f, 0f, 0f)] // the canvas starts after the left bar
    [InlineData(2560, 1080, 100f, 540f, -220f, 540f)] // over a bar: outside the canvas
    [InlineData(1000, 1000, 500f, 218.75f, 960f, 1080f)]
    public void Turns_window_pixels_into_canvas_units_with_y_up(int width, int height, float px, float py, float cx, float cy)
    {
        var view = CanvasViewport.Fit(width, height);

        var canvas = view.ToCanvas(new Vector2(px, py));

        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        var back = view.ToWindow(canvas);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_gives_finite_positions()
    {
        var view = CanvasViewport.Fit(0, 0);

        var canvas = view.ToCanvas(new Vector2(0, 0));

        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y));
    }

    /// <summary>
    /// The window minimised (Raylib reports 0 x 0), dragged down to its smallest, then restored:
    /// every size gives finite canvas positions and a finite 3D projection, and restoring gives back
    /// exactly the layout it had.
    /// </summary>
    [Fact]
    public void Minimised_resized_to_320_by_240_and_restored_the_maths_stays_finite_and_comes_back()
    {
        var before = CanvasViewport.Fit(1280, 720);
        foreach (var (w, h) in new[] { (0, 0), (320, 240), (1, 1), (1280, 720) })
        {
            var view = CanvasViewport.Fit(w, h);
            var canvas = view.ToCanvas(new Vector2(w / 2f, h / 2f));
            var projection = ViewMatrices.Perspective(60f, (float)view.RenderWidth / view.RenderHeight, 0.1f, 500f);

            Assert.True(view.Scale > 0 && float.IsFinite(canvas.X) && float.IsFinite(canvas.Y), $"{w} x {h}");
            Assert.True(float.IsFinite(projection.M11) && float.IsFinite(projection.M22) && float.IsFinite(projection.M33), $"{w} x {h}");
        }

        Assert.Equal(320 / 1920f, CanvasViewport.Fit(320, 240).Scale, 5);
        Assert.Equal(30f, CanvasViewport.Fit(320, 240).OffsetY, 3);
        Assert.Equal(before, CanvasViewport.Fit(1280, 720));
    }
}
