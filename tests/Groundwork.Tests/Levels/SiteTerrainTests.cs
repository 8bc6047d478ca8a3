/*
 * Checks the land mesh generated round the site against the fence, the drawn ground and the
 * quarry's height function, for levels 1 to 15. The first theory looks at mesh vertices, grouped
 * by where they lie relative to the fence. The second samples the surface between vertices through
 * SurfaceHeight, because a gap or dip there would not show in vertex heights. No world is opened:
 * the meshes are compared in coordinates centred on the site, with no zone offset.
 */
using System.Numerics;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Scenes.Level.Themes;

namespace Groundwork.Tests.Levels;

public class SiteTerrainTests
{
    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, 15)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_land_stays_under_the_site_inside_the_fence_and_rises_beyond_it(int level)
    {
        var theme = SiteThemes.Of(level);
        // Level times 31 is the seed with which SiteThemeTests finds the mesh on the opened level,
        // so both must change together or this checks land that no level shows.
        var positions = SiteTerrain.Mesh(theme, level * 31).Positions;
        // A Vector2 of half sizes: its Y is the reach along Z.
        var half = SiteEdge.HalfExtents;

        // Where the machines drive the site's own flat ground shows: the land never pokes through it.
        var inside = positions.Where(p => MathF.Abs(p.X) <= half.X && MathF.Abs(p.Z) <= half.Y).ToList();
        Assert.All(inside, p => Assert.True(p.Y <= 0f, $"level {level}: the land stands {p.Y:F2} m up at ({p.X:F1}, {p.Z:F1}) inside the fence"));

        // Beyond each side of the fence, within 60 m, it climbs into banks or walls a machine's height and more.
        var sides = new (string Name, Func<Vector3, bool> Beyond)[]
        {
            ("east", p => p.X > half.X && p.X < half.X + 60f),
            ("north", p => p.Z > half.Y && p.Z < half.Y + 60f),
            ("south", p => p.Z < -half.Y && p.Z > -half.Y - 60f),
            ("west", p => p.X < -half.X && p.X > -half.X - 60f),
        };
        foreach (var (name, beyond) in sides)
        {
            // Max throws on an empty sequence, so a side with no vertices within 60 m fails here
            // instead of passing unnoticed.
            var highest = positions.Where(beyond).Max(p => p.Y);
            if (theme.Relief == Relief.Quay && name == "west")
            {
                Assert.True(highest <= 0f, $"the harbour's sea side rises {highest:F1} m");
            }
            else
            {
                Assert.True(highest >= 4f, $"level {level}: the land beyond the {name} fence rises only {highest:F1} m");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Past_the_edge_of_the_drawn_ground_the_land_stands_above_it_with_no_hole_to_the_sky(int level)
    {
        var theme = SiteThemes.Of(level);
        var land = SiteTerrain.Mesh(theme, level * 31);
        var ground = SiteGround.ZoneMesh(Vector3.Zero);
        // The maximum corner serves as a half size on both axes, which holds because the ground is
        // built round the origin and taken as symmetric.
        var edge = new Vector2(ground.Bounds.Max.X, ground.Bounds.Max.Z);
        Assert.True(edge.X > SiteEdge.HalfExtents.X && edge.Y > SiteEdge.HalfExtents.Y, "the ground stops inside the fence");

        // A walk round the ground's edge, a few centimetres outside it; the harbour's sea lies west.
        var outside = edge + new Vector2(0.05f);
        var points = new List<Vector2>();
        // Each pass of this loop adds one point on the north and one on the south edge; the loop
        // below does the same for east and west.
        for (var x = -outside.X; x <= outside.X; x += 2f)
        {
            points.Add(new Vector2(x, outside.Y));
            points.Add(new Vector2(x, -outside.Y));
        }

        for (var z = -outside.Y; z <= outside.Y; z += 2f)
        {
            points.Add(new Vector2(outside.X, z));
            points.Add(new Vector2(-outside.X, z));
        }

        // For the quay, points west of the fence line are dropped, including the western ends of
        // the north and south edges.
        foreach (var p in points.Where(p => theme.Relief != Relief.Quay || p.X > -SiteEdge.HalfExtents.X))
        {
            var height = SurfaceHeight(land, p);
            // A null height fails the pattern too, so a hole and sunken land are both caught.
            Assert.True(height is > 0f, $"level {level}: past the ground at ({p.X:F1}, {p.Y:F1}) the land is at {height?.ToString("F2") ?? "nothing"}");
        }
    }

    [Fact]
    public void The_quarry_walls_climb_in_benches_of_five_metres()
    {
        var half = SiteEdge.HalfExtents;

        // Along the middle of the east wall, out from the fence: flat benches between steep faces.
        var heights = Enumerable.Range(0, 7).Select(k => SiteTerrain.Height(Relief.Benches, half.X + 8f + (k * 10f), 0f, 1)).ToArray();
        // Samples lie 8, 18, 28 m and so on from the fence, so each comparison spans 10 m and
        // should climb about one bench.
        for (var k = 1; k < 6; k++)
        {
            Assert.InRange(heights[k] - heights[k - 1], 3.5f, 6.5f);
        }

        Assert.True(heights[5] >= 25f, $"the quarry's top bench is only {heights[5]:F1} m up");
    }

    /// <summary>The height of the mesh's surface straight above or below (x, z), or null where it has none.</summary>
    private static float? SurfaceHeight(Groundwork.Platform.Rendering.Mesh mesh, Vector2 at)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            // Twice the signed area of the triangle seen from above. Near zero the triangle is
            // vertical or degenerate, and dividing by it below would give meaningless weights.
            var d = ((b.Z - c.Z) * (a.X - c.X)) + ((c.X - b.X) * (a.Z - c.Z));
            if (MathF.Abs(d) < 1e-6f)
            {
                continue;
            }

            // Barycentric weights of a and b, with at.Y holding z. For a (0, 0), b (2, 0), c (0,
            // 2) in x and z and the point (0.5, 0.5), d is 4, u 0.5 and v 0.25, which leaves 0.25
            // for c.
            var u = (((b.Z - c.Z) * (at.X - c.X)) + ((c.X - b.X) * (at.Y - c.Z))) / d;
            var v = (((c.Z - a.Z) * (at.X - c.X)) + ((a.X - c.X) * (at.Y - c.Z))) / d;
            // The small slack keeps a point on a shared edge from slipping between both neighbours
            // through rounding.
            if (u >= -1e-4f && v >= -1e-4f && u + v <= 1f + 1e-4f)
            {
                return (u * a.Y) + (v * b.Y) + ((1f - u - v) * c.Y);
            }
        }

        return null;
    }
}
