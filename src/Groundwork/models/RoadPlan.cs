using System.Numerics;

namespace Groundwork.Models;

/// <summary>
/// The ground plan of one road along a route of points (X and Z): its two edges, mitred at every
/// bend so that the pieces either side of a bend share one edge and never overlap. A branch starts
/// on another road's edge, so a T-junction leaves no wedge of one road lying over the other.
/// </summary>
public sealed class RoadPlan
{
    /// <summary>A mitre never reaches further out than this many half-widths, so a sharp bend keeps its corner.</summary>
    private const float MitreLimit = 3f;

    private readonly Vector2[] left;
    private readonly Vector2[] right;

    public RoadPlan(IReadOnlyList<Vector2> points, float width)
    {
        if (points.Count < 2)
        {
            throw new ArgumentException("a road needs two points or more", nameof(points));
        }

        Points = [.. points];
        Width = width;
        var n = Points.Length;
        left = new Vector2[n];
        right = new Vector2[n];
        var half = width * 0.5f;
        for (var i = 0; i < n; i++)
        {
            var before = i > 0 ? LeftOf(Points[i] - Points[i - 1]) : LeftOf(Points[1] - Points[0]);
            var after = i < n - 1 ? LeftOf(Points[i + 1] - Points[i]) : before;
            var mitre = Vector2.Normalize(before + after);
            var reach = half / MathF.Max(Vector2.Dot(mitre, before), 1f / MitreLimit);
            left[i] = Points[i] + (mitre * reach);
            right[i] = Points[i] - (mitre * reach);
        }
    }

    public Vector2[] Points { get; }

    public float Width { get; }

    public IReadOnlyList<Vector2> Left => left;

    public IReadOnlyList<Vector2> Right => right;

    /// <summary>The four corners of each piece between two points of the route, counter-clockwise seen from above.</summary>
    public IEnumerable<Vector2[]> Pieces()
    {
        for (var i = 0; i + 1 < Points.Length; i++)
        {
            yield return [left[i], right[i], right[i + 1], left[i + 1]];
        }
    }

    /// <summary>
    /// A road that leaves <paramref name="main"/>: its first point lies on the main road's middle,
    /// and it starts where its own edges meet the main road's edge on that side.
    /// </summary>
    public static RoadPlan Branch(RoadPlan main, IReadOnlyList<Vector2> points, float width)
    {
        var plan = new RoadPlan(points, width);
        var (a, b) = main.EdgeFacing(points[0], points[1]);
        var along = Vector2.Normalize(points[1] - points[0]);
        plan.left[0] = Meet(plan.left[0], along, a, b);
        plan.right[0] = Meet(plan.right[0], along, a, b);
        plan.Points[0] = (plan.left[0] + plan.right[0]) * 0.5f;
        return plan;
    }

    /// <summary>
    /// The stretch of this road's edge, on the side that faces <paramref name="towards"/>, nearest
    /// <paramref name="on"/>: the edge of the piece the point lies in.
    /// </summary>
    public (Vector2 From, Vector2 To) EdgeFacing(Vector2 on, Vector2 towards)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i + 1 < Points.Length; i++)
        {
            var d = DistanceToSegment(on, Points[i], Points[i + 1]);
            if (d < bestDistance)
            {
                (best, bestDistance) = (i, d);
            }
        }

        var dir = Points[best + 1] - Points[best];
        var side = Cross(dir, towards - Points[best]);
        return side < 0 ? (left[best], left[best + 1]) : (right[best], right[best + 1]);
    }

    /// <summary>The point where the line through <paramref name="p"/> along <paramref name="d"/> crosses the line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Vector2 Meet(Vector2 p, Vector2 d, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var denominator = Cross(d, e);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            return p;
        }

        return p + (d * (Cross(a - p, e) / denominator));
    }

    private static Vector2 LeftOf(Vector2 d)
    {
        d = Vector2.Normalize(d);
        return new Vector2(d.Y, -d.X);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
