/*
 * Checks the conversion between System.Numerics matrices and raylib's layout, and the scene's view
 * and projection builders, against Raymath's own results. The round trip is compared exactly.
 * Everything measured against Raymath goes through AssertClose instead, because the two libraries
 * round their arithmetic differently. Pose is the shared sample.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Desktop.Rendering.Scene;
using Raylib_cs;

namespace Groundwork.Tests.Desktop.Rendering;

// Raymath is raylib's own matrix code: pure arithmetic, safe to call without a window.
public class RaylibMatrixTests
{
    /// <summary>
    /// Row-vector order: scale acts first, then rotation, then translation. The three scale factors
    /// differ, so a swapped axis or a missed transpose changes the result.
    /// </summary>
    private static readonly Matrix4x4 Pose =
        Matrix4x4.CreateScale(2f, 0.5f, 3f)
        * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f)
        * Matrix4x4.CreateTranslation(4f, -2f, 9f);

    [Fact]
    public void Converting_there_and_back_gives_the_same_matrix()
    {
        var projection = ViewMatrices.Perspective(55f, 16f / 9f, 0.2f, 300f);
        foreach (var m in new[] { Matrix4x4.Identity, Pose, projection })
        {
            Assert.Equal(m, RaylibMatrix.FromRaylib(RaylibMatrix.ToRaylib(m)));
        }
    }

    [Fact]
    public void Translations_rotations_and_products_come_out_as_raylib_builds_them()
    {
        AssertClose(Raymath.MatrixTranslate(1f, 2f, 3f), RaylibMatrix.ToRaylib(Matrix4x4.CreateTranslation(1f, 2f, 3f)));
        AssertClose(Raymath.MatrixRotateY(0.6f), RaylibMatrix.ToRaylib(Matrix4x4.CreateRotationY(0.6f)));

        var a = Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f);
        var b = Matrix4x4.CreateTranslation(4f, -2f, 9f);
        // Both sides list a first, so the conversion must keep the order of a product even though
        // it transposes each factor.
        AssertClose(Raymath.MatrixMultiply(RaylibMatrix.ToRaylib(a), RaylibMatrix.ToRaylib(b)), RaylibMatrix.ToRaylib(a * b));

        // The translation sits where raylib and the shaders read it.
        var pose = RaylibMatrix.ToRaylib(Pose);
        // System.Numerics keeps the translation in M41, M42 and M43; after conversion it must be
        // in the fourth column.
        Assert.Equal(new Vector3(4f, -2f, 9f), new Vector3(pose.M14, pose.M24, pose.M34));
    }

    [Fact]
    public void Views_and_projections_match_raylibs_own()
    {
        // Raymath takes the field of view in radians, Perspective in degrees.
        AssertClose(
            Raymath.MatrixPerspective(55f * MathF.PI / 180f, 16f / 9f, 0.2f, 300f),
            RaylibMatrix.ToRaylib(ViewMatrices.Perspective(55f, 16f / 9f, 0.2f, 300f)));
        // Orthographic takes half extents: 60 and 40 stand for -60 to 60 and -40 to 40.
        AssertClose(
            Raymath.MatrixOrtho(-60f, 60f, -40f, 40f, 0f, 400f),
            RaylibMatrix.ToRaylib(ViewMatrices.Orthographic(60f, 40f, 0f, 400f)));

        // ViewOf takes the camera's world matrix and looks along its +Z, so the look-at target is
        // the eye plus the transformed UnitZ.
        var camera = Matrix4x4.CreateFromYawPitchRoll(2.1f, 0.4f, 0f) * Matrix4x4.CreateTranslation(3f, 8f, -12f);
        var forward = Vector3.TransformNormal(Vector3.UnitZ, camera);
        var up = Vector3.TransformNormal(Vector3.UnitY, camera);
        var eye = camera.Translation;
        AssertClose(Raymath.MatrixLookAt(eye, eye + forward, up), RaylibMatrix.ToRaylib(ViewMatrices.ViewOf(camera)));
    }

    /// <summary>
    /// Compares element by element within an absolute 1e-4. The message counts from one so that it
    /// names the matrix field, such as M14 for row 0, column 3.
    /// </summary>
    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.True(
                    MathF.Abs(expected[row, column] - actual[row, column]) < 1e-4f,
                    $"M{row + 1}{column + 1}: expected {expected[row, column]}, got {actual[row, column]}");
            }
        }
    }
}
