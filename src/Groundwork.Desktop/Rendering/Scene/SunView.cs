using System.Numerics;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The sun's view for the shadow map: an orthographic box square to the sunlight, centred on a
/// point ahead of the camera and reaching far toward the sun, so tall casters outside the view
/// still throw their shadows into it. The centre moves in whole shadow-map texels, so shadow edges
/// hold still while the camera moves.
/// </summary>
internal readonly record struct SunView(Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>How far the box reaches from its centre toward the sun, and as far away from it.</summary>
    public const float Reach = 200f;

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The box's width and height in metres.</summary>
    public float Width => 2f / Projection.M11;

    /// <param name="sunDirection">The way the sunlight travels.</param>
    /// <param name="focus">The world point the box is centred on.</param>
    /// <param name="size">The box's width and height in metres.</param>
    /// <param name="mapSize">The shadow map's width and height in texels.</param>
    public static SunView Fit(Vector3 sunDirection, Vector3 focus, float size, int mapSize)
    {
        var light = Travel(sunDirection);
        var hint = MathF.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(light, hint));
        var up = Vector3.Cross(right, light);
        var texel = size / mapSize;
        var centre = (right * Snap(Vector3.Dot(focus, right), texel))
            + (up * Snap(Vector3.Dot(focus, up), texel))
            + (light * Vector3.Dot(focus, light));
        var view = Matrix4x4.CreateLookAt(centre - (light * Reach), centre, up);
        var half = size * 0.5f;
        return new SunView(view, ViewMatrices.Orthographic(half, half, 0f, 2f * Reach));
    }

    /// <summary>The unit direction sunlight travels; straight down for a direction too short to have one.</summary>
    public static Vector3 Travel(Vector3 sunDirection) =>
        sunDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;

    /// <summary>The point <paramref name="distance"/> metres along a camera's line of sight.</summary>
    public static Vector3 FocusAhead(in Matrix4x4 cameraWorld, float distance) =>
        cameraWorld.Translation + (Vector3.Normalize(new Vector3(cameraWorld.M31, cameraWorld.M32, cameraWorld.M33)) * distance);

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;
}
