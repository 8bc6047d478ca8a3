using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// Boxes, beams, extruded profiles and flat panels. Texture coordinates are in metres of the solid's
/// own space, so ground pieces tile a texture at one repeat a metre before the material's scale.
/// </summary>
public static class Solids
{
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>A box centred on <paramref name="centre"/>.</summary>
    public static MeshBuilder Box(this MeshBuilder b, Vector3 centre, Vector3 size, Colour colour)
    {
        var h = size * 0.5f;
        foreach (var (n, u, v) in BoxFaces)
        {
            var c = centre + (n * MathF.Abs(Vector3.Dot(n, h)));
            var du = u * MathF.Abs(Vector3.Dot(u, h));
            var dv = v * MathF.Abs(Vector3.Dot(v, h));
            var p0 = c - du - dv;
            var p1 = c + du - dv;
            var p2 = c + du + dv;
            var p3 = c - du + dv;
            b.Quad(p0, p1, p2, p3, colour, Uv(p0, u, v), Uv(p1, u, v), Uv(p2, u, v), Uv(p3, u, v));
        }

        return b;
    }

    /// <summary>A box centred on <paramref name="centre"/>, turned by Euler angles (degrees) about its centre.</summary>
    public static MeshBuilder Box(this MeshBuilder b, Vector3 centre, Vector3 size, Vector3 eulerDegrees, Colour colour)
    {
        var outer = b.Placement;
        b.Placement = Matrix4x4.CreateFromQuaternion(Platform.Objects.EulerAngles.ToQuaternion(eulerDegrees))
            * Matrix4x4.CreateTranslation(centre) * outer;
        b.Box(Vector3.Zero, size, colour);
        b.Placement = outer;
        return b;
    }

    /// <summary>A box from one point to another, with a cross section of width by height.</summary>
    public static MeshBuilder Beam(this MeshBuilder b, Vector3 from, Vector3 to, float width, float height, Colour colour)
    {
        var outer = b.Placement;
        var length = Vector3.Distance(from, to);
        b.Placement = AxisFrames.Along(from, to) * outer;
        b.Box(new Vector3(0, 0, length * 0.5f), new Vector3(width, height, length), colour);
        b.Placement = outer;
        return b;
    }

    /// <summary>
    /// A convex profile (in the axis's section coordinates, see <see cref="AxisFrames"/>) extruded
    /// along <paramref name="axis"/> from <paramref name="start"/> to <paramref name="end"/>.
    /// </summary>
    public static MeshBuilder Extrude(this MeshBuilder b, Axis axis, ReadOnlySpan<Vector2> profile, float start, float end, Colour colour)
    {
        var centroid = Vector2.Zero;
        foreach (var p in profile)
        {
            centroid += p;
        }

        centroid /= profile.Length;
        var along = axis.Unit();
        var p0 = profile[0];
        for (var i = 1; i < profile.Length - 1; i++)
        {
            var p1 = profile[i];
            var p2 = profile[i + 1];
            b.TriangleFacing(axis.Point(end, p0.X, p0.Y), axis.Point(end, p1.X, p1.Y), axis.Point(end, p2.X, p2.Y), along, colour, p0, p1, p2);
            b.TriangleFacing(axis.Point(start, p0.X, p0.Y), axis.Point(start, p1.X, p1.Y), axis.Point(start, p2.X, p2.Y), -along, colour, p0, p1, p2);
        }

        var run = 0f;
        for (var i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[(i + 1) % profile.Length];
            var mid = ((p + q) * 0.5f) - centroid;
            var step = Vector2.Distance(p, q);
            b.QuadFacing(
                axis.Point(start, p.X, p.Y),
                axis.Point(start, q.X, q.Y),
                axis.Point(end, q.X, q.Y),
                axis.Point(end, p.X, p.Y),
                axis.Point(0, mid.X, mid.Y),
                colour,
                new Vector2(run, start),
                new Vector2(run + step, start),
                new Vector2(run + step, end),
                new Vector2(run, end));
            run += step;
        }

        return b;
    }

    /// <summary>A ramp: full height at its +Z end, none at its -Z end, centred on <paramref name="centre"/>.</summary>
    public static MeshBuilder Wedge(this MeshBuilder b, Vector3 centre, Vector3 size, Colour colour)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector2> profile =
        [
            new(centre.Y - h.Y, centre.Z - h.Z),
            new(centre.Y - h.Y, centre.Z + h.Z),
            new(centre.Y + h.Y, centre.Z + h.Z),
        ];
        return b.Extrude(Axis.X, profile, centre.X - h.X, centre.X + h.X, colour);
    }

    /// <summary>A horizontal rectangle facing up, for markings and water.</summary>
    public static MeshBuilder Flat(this MeshBuilder b, Vector3 centre, float sizeX, float sizeZ, Colour colour)
    {
        var hx = sizeX * 0.5f;
        var hz = sizeZ * 0.5f;
        var p0 = centre + new Vector3(-hx, 0, hz);
        var p1 = centre + new Vector3(hx, 0, hz);
        var p2 = centre + new Vector3(hx, 0, -hz);
        var p3 = centre + new Vector3(-hx, 0, -hz);
        b.Quad(p0, p1, p2, p3, colour, Ground(p0), Ground(p1), Ground(p2), Ground(p3));
        return b;
    }

    /// <summary>An upright rectangle in the XY plane seen from both sides, for banners and signs.</summary>
    public static MeshBuilder Panel(this MeshBuilder b, Vector3 centre, float sizeX, float sizeY, Colour colour)
    {
        var hx = sizeX * 0.5f;
        var hy = sizeY * 0.5f;
        var p0 = centre + new Vector3(-hx, -hy, 0);
        var p1 = centre + new Vector3(hx, -hy, 0);
        var p2 = centre + new Vector3(hx, hy, 0);
        var p3 = centre + new Vector3(-hx, hy, 0);
        var u0 = new Vector2(p0.X, -p0.Y);
        var u1 = new Vector2(p1.X, -p1.Y);
        var u2 = new Vector2(p2.X, -p2.Y);
        var u3 = new Vector2(p3.X, -p3.Y);
        b.Quad(p0, p1, p2, p3, colour, u0, u1, u2, u3);
        b.Quad(p1, p0, p3, p2, colour, u1, u0, u3, u2);
        return b;
    }

    private static Vector2 Uv(Vector3 p, Vector3 u, Vector3 v) => new(Vector3.Dot(p, u), -Vector3.Dot(p, v));

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
