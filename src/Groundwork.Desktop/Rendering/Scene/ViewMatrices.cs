using System.Numerics;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// View and projection matrices in the game's row-vector form, with OpenGL's clip depth of -1 at the
/// near plane to 1 at the far plane (System.Numerics' own projections aim at 0 to 1).
/// </summary>
internal static class ViewMatrices
{
    /// <summary>The view of a camera object: it looks along its own +Z with its own +Y up.</summary>
    public static Matrix4x4 ViewOf(in Matrix4x4 cameraWorld)
    {
        var eye = cameraWorld.Translation;
        var forward = Vector3.Normalize(new Vector3(cameraWorld.M31, cameraWorld.M32, cameraWorld.M33));
        var up = Vector3.Normalize(new Vector3(cameraWorld.M21, cameraWorld.M22, cameraWorld.M23));
        return Matrix4x4.CreateLookAt(eye, eye + forward, up);
    }

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);
}
