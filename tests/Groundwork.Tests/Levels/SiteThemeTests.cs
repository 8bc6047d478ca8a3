/*
 * Opens levels and checks that their look matches their job: night lighting, lamps and headlights
 * on level 13, daylight on level 1, and the named places' ground and land. The private helpers
 * read the opened world: Lighting takes the scene lighting from the Site root, LiveLights walks
 * the object tree for lights that are on, and IsUnder ties a light to the truck. One further test
 * compares the themes of levels 1 to 15 without opening them.
 */
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Scenes.Level.Themes;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Levels;

public class SiteThemeTests
{
    [Fact]
    public void The_night_shift_is_played_at_night_under_lit_lamps_with_the_truck_headlights_on()
    {
        using var play = new OpenLevel(13);
        var lighting = Lighting(play.World);
        // Thresholds apply to the mean of the three colour channels, so a strongly tinted sky
        // still passes if it is dark overall.
        Assert.True(Brightness(lighting.SkyTop) < 40 && Brightness(lighting.SkyHorizon) < 70, $"the night sky is {lighting.SkyTop} over {lighting.SkyHorizon}");
        Assert.True(Brightness(lighting.FogColour) < 50, $"the night fog is {lighting.FogColour}");
        Assert.True(lighting.SunStrength <= 0.35f, $"the moon shines at {lighting.SunStrength}");

        var lights = LiveLights(play.World);
        var zone = SiteLayout.ZoneOrigin(13);

        // Street lamps over the yard road: lights up at lamp height whose reach gets down to the road.
        var lamps = lights.Where(l => l.Object.Name == "LampLight").ToList();
        Assert.True(lamps.Count >= 8, $"{lamps.Count} lamps are lit");
        // The reach must exceed the height by 4 m, so a lamp 6 m up needs more than 10 m; a
        // shorter one would barely touch the road.
        Assert.All(lamps, l => Assert.True(l.Range > l.Transform.Position.Y + 4f, $"a lamp {l.Transform.Position.Y:F1} m up reaches only {l.Range} m"));
        // At least one lamp must stand within 6 m of the zone's centre line and over 30 m towards
        // -Z, which lamps gathered elsewhere would not satisfy.
        Assert.Contains(lamps, l => MathF.Abs(l.Transform.Position.X - zone.X) < 6f && l.Transform.Position.Z - zone.Z < -30f);

        // The truck's two headlights: beams ahead of it, down the road.
        var truck = play.World.FindWithTag(Tags.Player)!;
        // A cone angle above zero separates beams from the lamps, and the parent check leaves out
        // beams that do not belong to the truck.
        var beams = lights.Where(l => l.ConeDegrees > 0 && IsUnder(l.Object, truck)).ToList();
        Assert.Equal(2, beams.Count);
        Assert.All(beams, b => Assert.True(b.Range >= 25f, $"a headlight reaches only {b.Range} m"));
        // The light's local +Z turned into world space, without translation. With no scaling, 0.9
        // allows about 26 degrees off world +Z.
        Assert.All(beams, b => Assert.True(System.Numerics.Vector3.TransformNormal(System.Numerics.Vector3.UnitZ, b.Transform.WorldMatrix).Z > 0.9f, "a headlight does not shine ahead"));
    }

    [Fact]
    public void A_day_level_after_the_night_shift_has_its_daylight_back_and_the_headlights_off()
    {
        // The night level is disposed before the day level opens, so lighting or lamps carried
        // over from it would show up below.
        using (var night = new OpenLevel(13))
        {
            // Proves that the night had lights to leave behind; without it the empty list at the
            // end would say little.
            Assert.NotEmpty(LiveLights(night.World));
        }

        using var day = new OpenLevel(1);
        var lighting = Lighting(day.World);
        Assert.True(Brightness(lighting.SkyHorizon) > 150 && lighting.SunStrength >= 0.9f, $"level 1's sky is {lighting.SkyHorizon}, its sun {lighting.SunStrength}");
        Assert.Empty(LiveLights(day.World));
    }

    /// <summary>The levels whose job text names a place, and the ground and land that place wants.</summary>
    public static TheoryData<int, string, Relief> Places() => new()
    {
        { 7, TextureNames.Concrete, Relief.Verges },
        { 8, TextureNames.Gravel, Relief.Benches },
        { 11, TextureNames.Concrete, Relief.Quay },
        { 13, TextureNames.Asphalt, Relief.Banks },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_level_that_names_a_place_opens_on_that_places_ground(int level, string ground, Relief relief)
    {
        using var play = new OpenLevel(level);
        var site = play.World.Roots.First(r => r.Name == "Site");
        // The texture is read from the built ground object, not from the theme, so this also
        // covers the step that applies the theme.
        Assert.Equal(ground, site.Find(SiteGround.GroundName)!.Require<MeshRenderer>().Material.Texture);
        Assert.Equal(relief, SiteThemes.Of(level).Relief);
        // Single throws unless exactly one active level group has a Terrain child, so two levels'
        // land shown together would fail here.
        var terrain = play.World.Roots.First(r => r.Name == "Levels").Children.Where(g => g.ActiveSelf).Select(g => g.Find("Terrain")).Single(t => t is not null)!;
        // Compares instances, not contents: SiteTerrain.Mesh must hand back the same object for
        // the same theme and seed, and an equal but rebuilt mesh would fail.
        Assert.Same(SiteTerrain.Mesh(SiteThemes.Of(level), level * 31), terrain.Require<MeshRenderer>().Mesh);
    }

    [Fact]
    public void Every_level_has_a_sky_and_ground_of_its_own()
    {
        var looks = Enumerable.Range(1, 15).Select(SiteThemes.Of).Select(t => (t.GroundTexture, t.GroundTint, t.SkyTop, t.SkyHorizon)).ToList();
        Assert.Equal(15, looks.Distinct().Count());
        // Stricter than the line before: the horizon colour alone has to tell the levels apart.
        Assert.Equal(15, looks.Select(l => l.SkyHorizon).Distinct().Count());
        Assert.Single(Enumerable.Range(1, 15), l => SiteThemes.Of(l).Night);
    }

    private static SceneLighting Lighting(World world) => world.Roots.First(r => r.Name == "Site").Require<SceneLighting>();

    /// <summary>
    /// Collects live lights depth first from the world's roots. Children are visited whether or not
    /// their parent carries a light, so IsLive alone decides what counts.
    /// </summary>
    private static List<PointLight> LiveLights(World world)
    {
        var found = new List<PointLight>();
        void Walk(SceneObject o)
        {
            if (o.Get<PointLight>() is { IsLive: true } light)
            {
                found.Add(light);
            }

            foreach (var child in o.Children)
            {
                Walk(child);
            }
        }

        foreach (var root in world.Roots)
        {
            Walk(root);
        }

        return found;
    }

    /// <summary>
    /// Climbs from the parent upwards, so an object does not count as being under itself.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var at = o.Parent; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Integer mean of the channels, rounded down: 10, 20 and 46 give 25.
    /// </summary>
    private static int Brightness(Colour c) => (c.R + c.G + c.B) / 3;
}
