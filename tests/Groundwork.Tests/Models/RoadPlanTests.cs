/*
 * Checks the flat geometry of roads: that the pieces of a route tile without overlap or gap, and
 * that a branch meets the main road at its edge and interrupts the edge line there. Routes are
 * given as flat x, z number lists which Points() pairs up, and the work is done in 2D with Y
 * standing for world Z. The helpers rest on Side(), whose sign tells which side of a line a point
 * lies on; OverlapArea() uses it to clip polygons and Inside() to test triangles.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Models;

public sealed class RoadPlanTests
{
    public static TheoryData<string, float[]> Routes() => new()
    {
        { "straight", [0, 0, 0, 40] },
        { "square corner", [0, 0, 0, 30, 30, 30] },
        { "gentle bend", [0, -80, 0, 20, 25, 60, 25, 105] },
        { "tight turn", [0, 0, 0, 40, 20, 20] },
        { "zigzag", [0, -100, 0, -43, -23.3f, 1, -23.3f, 23, 0, 67, 0, 112] },
        { "loop", [0, -80, 0, 0, 23, 30, 23, 80, 0, 95, -28, 60, -28, 0] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_pieces_of_a_route_never_overlap_and_leave_no_gap_at_its_bends(string name, float[] xz)
    {
        var points = Points(xz);
        var plan = new RoadPlan(points, 9f);
        var pieces = plan.Pieces().ToList();
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                // Neighbouring pieces share an edge, so a sliver of rounding error is allowed.
                Assert.True(OverlapArea(pieces[i], pieces[j]) < 0.01f, $"{name}: pieces {i} and {j} overlap");
            }
        }

        // Mitred bends: the asphalt covers the centre line's length times the width, no more and no less.
        var length = points.Zip(points.Skip(1), Vector2.Distance).Sum();
        // At a mitred bend the outer side gains what the inner side loses, so the total stays
        // length times width. The square corner is 30 + 30 = 60 long, giving 540 with a tolerance
        // of 5.4. Together with the overlap check above, a matching total rules out gaps.
        Assert.Equal(length * 9f, pieces.Sum(Area), length * 9f * 0.01f);
    }

    /// <summary>
    /// In each pair the branch's first point lies on the main road's centre line, so the branch has
    /// to be cut back to the edge.
    /// </summary>
    public static TheoryData<float[], float[]> Junctions() => new()
    {
        { [-32, 54, 16, 54], [0, 54, 0, -100] },
        { [-50, 65.3f, 28, 65.3f], [-20, 65.3f, 0, 47, 0, -100] },
        { [-22, 0.3f, 40, 0.3f], [16, 0.3f, 0, -23, 0, -100] },
    };

    [Theory]
    [MemberData(nameof(Junctions))]
    public void A_branch_starts_on_the_main_roads_edge_overlapping_none_of_it_and_breaks_its_edge_line(float[] main, float[] branch)
    {
        var route = new RoadRoute(12f, Points(main));
        var side = route.Branch(9f, Points(branch));
        var mainPieces = route.Plan.Pieces().ToList();
        foreach (var piece in side.Plan.Pieces())
        {
            Assert.All(mainPieces, m => Assert.True(OverlapArea(piece, m) < 0.01f, "the branch lies over the main road"));
        }

        var edge = route.Plan.EdgeFacing(Points(branch)[0], Points(branch)[1]);
        // Both corners of the branch's start must lie on the edge, even where the branch leaves at
        // a slant.
        Assert.InRange(DistanceToLine(side.Plan.Left[0], edge.From, edge.To), 0f, 0.01f);
        Assert.InRange(DistanceToLine(side.Plan.Right[0], edge.From, edge.To), 0f, 0.01f);

        var t = new TestWorld();
        Mesh lines = null!;
        // Branch() has already run on this route, so the markings built here must leave the mouth
        // open. The callback fills in the mesh before the next line uses it.
        t.Open("S", w => lines = route.Build(w, null).Find("Markings")!.Require<MeshRenderer>().Mesh);
        var mouthA = side.Lines.Left[0];
        var mouthB = side.Lines.Right[0];
        var triangles = Triangles(lines).ToList();
        // The mouth is clear at its middle and a tenth of the way in from A, while the line must
        // be present 1 unit beyond either end. The second pair stops a mesh with no edge line from
        // passing.
        Assert.DoesNotContain(triangles, tri => Inside(tri, (mouthA + mouthB) * 0.5f));
        Assert.DoesNotContain(triangles, tri => Inside(tri, Vector2.Lerp(mouthA, mouthB, 0.1f)));
        Assert.Contains(triangles, tri => Inside(tri, mouthA + (Vector2.Normalize(mouthA - mouthB) * 1f)));
        Assert.Contains(triangles, tri => Inside(tri, mouthB + (Vector2.Normalize(mouthB - mouthA) * 1f)));
    }

    private static Vector2[] Points(float[] xz) => [.. Enumerable.Range(0, xz.Length / 2).Select(i => new Vector2(xz[2 * i], xz[(2 * i) + 1]))];

    /// <summary>
    /// Drops the height, so the markings are tested as seen from above.
    /// </summary>
    private static IEnumerable<Vector2[]> Triangles(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            yield return [.. Enumerable.Range(i, 3).Select(k => mesh.Positions[mesh.Indices[k]]).Select(p => new Vector2(p.X, p.Z))];
        }
    }

    /// <summary>
    /// Accepts either winding, since the three signs need only agree; a point on an edge counts as
    /// inside.
    /// </summary>
    private static bool Inside(Vector2[] tri, Vector2 p)
    {
        var (a, b, c) = (Side(tri[0], tri[1], p), Side(tri[1], tri[2], p), Side(tri[2], tri[0], p));
        return (a >= 0 && b >= 0 && c >= 0) || (a <= 0 && b <= 0 && c <= 0);
    }

    /// <summary>
    /// Cross product of the offset with the unit direction, measured to the endless line rather
    /// than the segment. The points a and b must differ, or normalising gives NaN.
    /// </summary>
    private static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var r = p - a;
        return MathF.Abs((r.X * d.Y) - (r.Y * d.X));
    }

    /// <summary>
    /// Shoelace formula; the modulo joins the last corner back to the first. A 9 by 40 rectangle
    /// gives 360 in either winding.
    /// </summary>
    private static float Area(IReadOnlyList<Vector2> poly)
    {
        var sum = 0f;
        for (var i = 0; i < poly.Count; i++)
        {
            var (a, b) = (poly[i], poly[(i + 1) % poly.Count]);
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(sum) * 0.5f;
    }

    /// <summary>The area two convex quads share, by clipping one against each edge of the other.</summary>
    private static float OverlapArea(Vector2[] a, Vector2[] b)
    {
        // Side() is positive inside a counter-clockwise polygon, so a clockwise b has its signs
        // flipped.
        var sign = Area(b) > 0 && Signed(b) < 0 ? -1f : 1f;
        var output = a.ToList();
        for (var i = 0; i < b.Length && output.Count > 0; i++)
        {
            var (e0, e1) = (b[i], b[(i + 1) % b.Length]);
            var input = output;
            output = [];
            for (var j = 0; j < input.Count; j++)
            {
                var (p, q) = (input[j], input[(j + 1) % input.Count]);
                var (dp, dq) = (Side(e0, e1, p) * sign, Side(e0, e1, q) * sign);
                if (dp >= 0)
                {
                    output.Add(p);
                }

                if ((dp >= 0) != (dq >= 0))
                {
                    // The edge p to q crosses the clip line here. With dp = 3 and dq = -1 the
                    // crossing lies 3 / 4 of the way from p to q.
                    output.Add(p + ((q - p) * (dp / (dp - dq))));
                }
            }
        }

        return output.Count < 3 ? 0f : Area(output);
    }

    /// <summary>
    /// Twice the area, negative for clockwise corners; the caller needs only the sign.
    /// </summary>
    private static float Signed(Vector2[] poly)
    {
        var sum = 0f;
        for (var i = 0; i < poly.Length; i++)
        {
            var (a, b) = (poly[i], poly[(i + 1) % poly.Length]);
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum;
    }

    /// <summary>
    /// Positive when p is left of the line from a to b, zero on it. The value grows with the length
    /// of a to b, so callers use only its sign or a ratio of two values for the same edge.
    /// </summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
