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
        var positions = SiteTerrain.Mesh(theme, level * 31).Positions;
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

    [Fact]
    public void The_quarry_walls_climb_in_benches_of_five_metres()
    {
        var half = SiteEdge.HalfExtents;

        // Along the middle of the east wall, out from the fence: flat benches between steep faces.
        var heights = Enumerable.Range(0, 7).Select(k => SiteTerrain.Height(Relief.Benches, half.X + 8f + (k * 10f), 0f, 1)).ToArray();
        for (var k = 1; k < 6; k++)
        {
            Assert.InRange(heights[k] - heights[k - 1], 3.5f, 6.5f);
        }

        Assert.True(heights[5] >= 25f, $"the quarry's top bench is only {heights[5]:F1} m up");
    }
}
