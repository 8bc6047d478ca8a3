/*
 * Answers whether a point lies inside one coloured shape, which GameIcon asks for its sample
 * points, taking the last shape in its list that covers them. Each factory method works out a
 * bounding box and a closure holding the exact test, and the private constructor stores both.
 * Covers tries the box first and runs the closure only for points within it.
 */
using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Branding;

/// <summary>
/// One flat-coloured shape of the icon, in units of the icon's side (0 to 1, y down): a rounded
/// box, a disc, a thick line with round ends, or a convex polygon.
/// </summary>
internal sealed class IconShape
{
    private readonly Func<Vector2, bool> covers;

    private IconShape(Colour colour, Vector2 min, Vector2 max, Func<Vector2, bool> covers)
    {
        Colour = colour;
        Min = min;
        Max = max;
        this.covers = covers;
    }

    public Colour Colour { get; }

    /// <summary>The corners of the box the shape lies in.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>
    /// The box test is cheap and spares the closure for distant points. It also clips, so Min and
    /// Max must enclose the full shape.
    /// </summary>
    public bool Covers(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && covers(p);

    public static IconShape Box(Colour colour, float left, float top, float right, float bottom, float radius)
    {
        var centre = new Vector2((left + right) * 0.5f, (top + bottom) * 0.5f);
        // The box shrunk by radius on each side; points within radius of this inner box are
        // covered, which rounds the corners. For 0.02 to 0.98 with radius 0.20, half is 0.28: the
        // corner point (0.02, 0.02) gives d = (0.20, 0.20), and 0.08 exceeds 0.04, so it is
        // outside.
        var half = new Vector2((right - left) * 0.5f, (bottom - top) * 0.5f) - new Vector2(radius);
        return new(colour, new(left, top), new(right, bottom), p =>
        {
            var d = Vector2.Max(Vector2.Abs(p - centre) - half, Vector2.Zero);
            return d.LengthSquared() <= radius * radius;
        });
    }

    public static IconShape Disc(Colour colour, float x, float y, float radius) =>
        new(colour, new(x - radius, y - radius), new(x + radius, y + radius), p => Vector2.DistanceSquared(p, new(x, y)) <= radius * radius);

    public static IconShape Line(Colour colour, Vector2 from, Vector2 to, float width)
    {
        var half = width * 0.5f;
        var along = to - from;
        // The squared length, which is what the projection onto along has to be divided by.
        var length = along.LengthSquared();
        return new(colour, Vector2.Min(from, to) - new Vector2(half), Vector2.Max(from, to) + new Vector2(half), p =>
        {
            // Clamping to 0..1 picks the nearest point on the segment itself, so past either end
            // the distance is measured from the end point, giving the round caps.
            var t = Math.Clamp(Vector2.Dot(p - from, along) / length, 0f, 1f);
            return Vector2.DistanceSquared(p, from + (along * t)) <= half * half;
        });
    }

    /// <summary>A convex polygon, its corners in either turning order.</summary>
    public static IconShape Polygon(Colour colour, params Vector2[] corners)
    {
        // Aggregate throws on an empty array, so at least one corner is required.
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new(colour, min, max, p =>
        {
            var (below, above) = (false, false);
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                // The cross product's sign tells which side of edge a to b the point is on; it is
                // 0 on the edge's line.
                var side = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
                below |= side < 0;
                above |= side > 0;
            }

            // An inside point has the same sign for every edge, whichever way the corners turn.
            // Zero sets neither flag, so the outline counts as covered.
            return !(below && above);
        });
    }
}
