using System.Numerics;

namespace Groundwork.Models;

/// <summary>
/// Right-handed frames for solids built along an axis: t runs along the axis, (a, b) span the cross
/// section. Along X the section is (Y, Z), along Y it is (Z, X), along Z it is (X, Y).
/// </summary>
public static class AxisFrames
{
    public static Vector3 Point(this Axis axis, float t, float a, float b) => axis switch
    {
        Axis.X => new Vector3(t, a, b),
        Axis.Y => new Vector3(b, t, a),
        _ => new Vector3(a, b, t),
    };

    public static Vector3 Unit(this Axis axis) => axis.Point(1, 0, 0);

    /// <summary>A turn and move that takes local +Z from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var forward = Vector3.Normalize(to - from);
        var up = MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        return new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            from.X, from.Y, from.Z, 1);
    }
}
