using System.Numerics;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>
/// The one place where the game's math types meet the physics library's. Both store x, y, z (and w)
/// in the same order and rotate vectors the same way, so each conversion copies the components.
/// </summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJitterMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());

    /// <summary>The world-aligned box around a box of <paramref name="size"/> turned by <paramref name="rotation"/>.</summary>
    public static JBoundingBox BoundsOf(Vector3 centre, Quaternion rotation, Vector3 size)
    {
        var half = size * 0.5f;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y) + (MathF.Abs(m.M31) * half.Z),
            (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y) + (MathF.Abs(m.M32) * half.Z),
            (MathF.Abs(m.M13) * half.X) + (MathF.Abs(m.M23) * half.Y) + (MathF.Abs(m.M33) * half.Z));
        return new JBoundingBox((centre - extent).ToJitter(), (centre + extent).ToJitter());
    }
}
