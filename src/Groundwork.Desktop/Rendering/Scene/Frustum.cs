using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The six planes of a view volume, taken from its view-projection matrix (row-vector form, OpenGL
/// depth), each facing inwards. Works for perspective and orthographic volumes alike.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(in BoundingBox box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    private static bool Inside(Vector4 plane, in BoundingBox box)
    {
        // The corner furthest along the plane's normal: if even it is behind, the whole box is.
        var corner = new Vector3(
            plane.X >= 0 ? box.Max.X : box.Min.X,
            plane.Y >= 0 ? box.Max.Y : box.Min.Y,
            plane.Z >= 0 ? box.Max.Z : box.Min.Z);
        return (plane.X * corner.X) + (plane.Y * corner.Y) + (plane.Z * corner.Z) + plane.W >= 0;
    }
}
