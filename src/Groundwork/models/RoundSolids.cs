using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Faceted round solids: cylinders, tapered cylinders, cones and rods between two points.</summary>
public static class RoundSolids
{
    /// <summary>
    /// A tapered cylinder along <paramref name="axis"/>: radius <paramref name="startRadius"/> at
    /// <paramref name="start"/>, <paramref name="endRadius"/> at <paramref name="start"/> + length
    /// along the axis. An end radius of zero makes a cone.
    /// </summary>
    public static MeshBuilder Frustum(
        this MeshBuilder b,
        Vector3 start,
        Axis axis,
        float startRadius,
        float endRadius,
        float length,
        int segments,
        Colour colour,
        Caps caps = Caps.Both)
    {
        var along = axis.Unit();
        var end = start + (along * length);
        var mid = start + (along * (length * 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var (ca, sa) = Ring(i, segments);
            var (cb, sb) = Ring(i + 1, segments);
            var s0 = start + axis.Point(0, ca * startRadius, sa * startRadius);
            var s1 = start + axis.Point(0, cb * startRadius, sb * startRadius);
            var e0 = end + axis.Point(0, ca * endRadius, sa * endRadius);
            var e1 = end + axis.Point(0, cb * endRadius, sb * endRadius);
            var outward = ((s0 + s1 + e0 + e1) * 0.25f) - mid;
            var u0 = i * startRadius * MathF.Tau / segments;
            var u1 = (i + 1) * startRadius * MathF.Tau / segments;
            if (endRadius <= 0)
            {
                b.TriangleFacing(s0, s1, end, outward, colour, new Vector2(u0, 0), new Vector2(u1, 0), new Vector2((u0 + u1) * 0.5f, -length));
            }
            else if (startRadius <= 0)
            {
                b.TriangleFacing(start, e1, e0, outward, colour, new Vector2((u0 + u1) * 0.5f, 0), new Vector2(u1, -length), new Vector2(u0, -length));
            }
            else
            {
                b.QuadFacing(s0, s1, e1, e0, outward, colour, new Vector2(u0, 0), new Vector2(u1, 0), new Vector2(u1, -length), new Vector2(u0, -length));
            }
        }

        if ((caps & Caps.Start) != 0 && startRadius > 0)
        {
            Disc(b, start, axis, startRadius, segments, -along, colour);
        }

        if ((caps & Caps.End) != 0 && endRadius > 0)
        {
            Disc(b, end, axis, endRadius, segments, along, colour);
        }

        return b;
    }

    /// <summary>A cylinder centred on <paramref name="centre"/> along <paramref name="axis"/>.</summary>
    public static MeshBuilder Cylinder(this MeshBuilder b, Vector3 centre, Axis axis, float radius, float length, int segments, Colour colour, Caps caps = Caps.Both) =>
        b.Frustum(centre - (axis.Unit() * (length * 0.5f)), axis, radius, radius, length, segments, colour, caps);

    /// <summary>A cone standing on its base at <paramref name="baseCentre"/>, its tip along <paramref name="axis"/>.</summary>
    public static MeshBuilder Cone(this MeshBuilder b, Vector3 baseCentre, Axis axis, float radius, float height, int segments, Colour colour) =>
        b.Frustum(baseCentre, axis, radius, 0, height, segments, colour, Caps.Start);

    /// <summary>A closed cylinder from one point to another, for rams, poles and pipes.</summary>
    public static MeshBuilder Rod(this MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments, Colour colour)
    {
        var outer = b.Placement;
        b.Placement = AxisFrames.Along(from, to) * outer;
        b.Frustum(Vector3.Zero, Axis.Z, radius, radius, Vector3.Distance(from, to), segments, colour);
        b.Placement = outer;
        return b;
    }

    private static void Disc(MeshBuilder b, Vector3 centre, Axis axis, float radius, int segments, Vector3 outward, Colour colour)
    {
        var (c0, s0) = Ring(0, segments);
        var p0 = centre + axis.Point(0, c0 * radius, s0 * radius);
        var uv0 = new Vector2(c0 * radius, s0 * radius);
        for (var i = 1; i < segments - 1; i++)
        {
            var (c1, s1) = Ring(i, segments);
            var (c2, s2) = Ring(i + 1, segments);
            b.TriangleFacing(
                p0,
                centre + axis.Point(0, c1 * radius, s1 * radius),
                centre + axis.Point(0, c2 * radius, s2 * radius),
                outward,
                colour,
                uv0,
                new Vector2(c1 * radius, s1 * radius),
                new Vector2(c2 * radius, s2 * radius));
        }
    }

    private static (float Cos, float Sin) Ring(int i, int segments)
    {
        // Half a step of phase puts a flat face, not a corner, at the bottom of a wheel or a post.
        var angle = (i + 0.5f) * MathF.Tau / segments;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }
}
