/*
 * Checks the orthographic view that SunView fits around a focus point for the shadow map. Points
 * are projected through its ViewProjection and judged in normalised device coordinates, where the
 * box runs from -1 to 1 on each axis. The tests cover the box's centring, width and depth, its
 * movement in whole texels, and the choice of focus ahead of the camera. Project does the shared
 * work, and Texel builds on it to give map positions.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering.Scene;

namespace Groundwork.Tests.Desktop.Rendering;

public class SunViewTests
{
    private const float Size = 120f;
    private const int MapSize = 2048;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));

    [Theory]
    [InlineData(-0.45f, -1f, -0.35f)]
    [InlineData(0.8f, -0.35f, 0.5f)] // low evening sun
    [InlineData(0f, -1f, 0f)] // straight overhead
    [InlineData(0f, 0f, 0f)] // no direction: taken as straight down
    public void The_box_is_centred_on_the_focus_and_spans_its_size_square_to_the_light(float x, float y, float z)
    {
        var focus = new Vector3(13.37f, 1.5f, -42.1f);
        // Fit receives the direction as given, neither normalised nor checked for zero; Travel
        // turns the same input into the direction used for the depth checks below.
        var sun = SunView.Fit(new Vector3(x, y, z), focus, Size, MapSize);
        var light = SunView.Travel(new Vector3(x, y, z));
        var (right, up) = Axes(sun);

        var centre = Project(sun, focus);
        // The focus may sit up to half a texel off centre. The map's 2 units of device space cover
        // 2048 texels, so a texel is 2/2048 and half of one is 1/2048; the extra 1e-5 allows for
        // rounding.
        Assert.InRange(MathF.Abs(centre.X), 0f, 1f / MapSize + 1e-5f);
        Assert.InRange(MathF.Abs(centre.Y), 0f, 1f / MapSize + 1e-5f);
        Assert.Equal(Size, sun.Width, 3);

        foreach (var (axis, across) in new[] { (right, 0), (up, 1) })
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                // Half the size is 60, so 0.49 x 120 = 58.8 lands at 0.98, just inside, and 0.51 x
                // 120 = 61.2 at 1.02, just outside. The ranges leave room for the half-texel
                // shift.
                var nearEdge = Project(sun, focus + (axis * (sign * Size * 0.49f)));
                Assert.InRange(sign * (across == 0 ? nearEdge.X : nearEdge.Y), 0.97f, 0.99f);
                Assert.True(OutsideXY(Project(sun, focus + (axis * (sign * Size * 0.51f)))));
            }
        }

        // Casters far up toward the sun, and ground far beneath the focus, still fall inside its depth.
        Assert.InRange(Project(sun, focus - (light * (SunView.Reach * 0.95f))).Z, -1f, 1f);
        Assert.InRange(Project(sun, focus + (light * (SunView.Reach * 0.95f))).Z, -1f, 1f);
        // Slightly more than Reach toward the sun falls in front of the near plane, which is -1 in
        // this projection's depth range.
        Assert.True(Project(sun, focus - (light * (SunView.Reach * 1.05f))).Z < -1f);
    }

    [Fact]
    public void Moving_the_focus_moves_the_map_by_whole_texels()
    {
        // A fixed world point is followed while the focus moves. If it shifted by a fraction of a
        // texel, shadow edges would shimmer as the camera travels.
        var point = new Vector3(5f, 0f, 7f);
        var before = Texel(SunView.Fit(Sun, new Vector3(0f, 0f, 30f), Size, MapSize), point);

        foreach (var step in new[] { new Vector3(0.013f, 0f, 0.021f), new Vector3(-0.5f, 0.2f, 3.7f), new Vector3(11.1f, 0f, -9.4f) })
        {
            var after = Texel(SunView.Fit(Sun, new Vector3(0f, 0f, 30f) + step, Size, MapSize), point);
            var moved = after - before;
            Assert.Equal(MathF.Round(moved.X), moved.X, 2);
            Assert.Equal(MathF.Round(moved.Y), moved.Y, 2);
        }
    }

    [Fact]
    public void The_focus_lies_ahead_along_the_cameras_line_of_sight()
    {
        // A quarter turn about Y carries the camera's +Z to world +X, so 40 ahead of (0, 10, 0) is
        // (40, 10, 0).
        var camera = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 10f, 0f);

        var focus = SunView.FocusAhead(camera, 40f);

        Assert.Equal(40f, focus.X, 4);
        Assert.Equal(10f, focus.Y, 4);
        Assert.Equal(0f, focus.Z, 4);
    }

    private static Vector3 Project(SunView sun, Vector3 world)
    {
        // The vector is multiplied on the left, as System.Numerics does, so the translation row
        // applies only because w is 1.
        var clip = Vector4.Transform(new Vector4(world, 1f), sun.ViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    private static bool OutsideXY(Vector3 ndc) => MathF.Abs(ndc.X) > 1f || MathF.Abs(ndc.Y) > 1f;

    private static Vector2 Texel(SunView sun, Vector3 world)
    {
        var ndc = Project(sun, world);
        // Maps -1..1 to 0..MapSize, so the centre, 0, becomes texel 1024.
        return new Vector2((ndc.X * 0.5f) + 0.5f, (ndc.Y * 0.5f) + 0.5f) * MapSize;
    }

    /// <summary>The world directions the map's x and y run along.</summary>
    private static (Vector3 Right, Vector3 Up) Axes(SunView sun) =>
        (new Vector3(sun.View.M11, sun.View.M21, sun.View.M31), new Vector3(sun.View.M12, sun.View.M22, sun.View.M32));
}
