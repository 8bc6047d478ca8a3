using System.Numerics;
using Groundwork.Desktop.Rendering;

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
}
