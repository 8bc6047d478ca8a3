/*
 * Checks the matrix conversion to raylib and the frustum's box test, using matrices built directly
 * by System.Numerics rather than by the scene's own helpers.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Desktop.Rendering;

public class SceneMathTests
{
    [Fact]
    public void Matrices_cross_to_raylib_transposed_and_come_back_unchanged()
    {
        var m = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f) * Matrix4x4.CreateTranslation(5, 6, 7);
        var r = RaylibMatrix.ToRaylib(m);
        Assert.Equal(new Vector3(5, 6, 7), new Vector3(r.M14, r.M24, r.M34));
        Assert.Equal(m, RaylibMatrix.FromRaylib(r));
    }

    [Theory]
    [InlineData(0, 0, -20, true)]
    [InlineData(0, 0, 20, false)]
    [InlineData(200, 0, -20, false)]
    [InlineData(0, 0, -5000, false)]
    public void The_frustum_keeps_what_lies_ahead_and_drops_what_is_behind_beside_or_beyond(float x, float y, float z, bool seen)
    {
        // The camera looks along -Z, so negative z lies ahead. At the box's far face, 21 ahead,
        // the view reaches about 21.6 to each side (21 x tan 30 x 16/9), so x = 200 is well
        // outside, and z = -5000 is past the far plane at 600.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9, 0.2f, 600f);
        var frustum = new Frustum(view * projection);
        var box = new BoundingBox(new Vector3(x - 1, y - 1, z - 1), new Vector3(x + 1, y + 1, z + 1));
        Assert.Equal(seen, frustum.Intersects(box));
    }
}
