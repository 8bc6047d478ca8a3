using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>Gives every level's group its land and its theme, switched in when the level opens.</summary>
public static class LevelThemes
{
    /// <param name="site">The site built by <see cref="SiteGround"/>: its lighting and its ground.</param>
    /// <param name="groups">The level groups by played level (level 1's first).</param>
    public static void Fit(World world, SceneObject site, IReadOnlyList<SceneObject> groups, SceneObject truck)
    {
        var lighting = site.Require<SceneLighting>();
        var ground = site.Find(SiteGround.GroundName)!.Require<MeshRenderer>();
        var headlights = Headlights.Fit(world, truck);
        for (var level = 1; level <= groups.Count; level++)
        {
            var group = groups[level - 1];
            var theme = SiteThemes.Of(level);
            SiteTerrain.Build(world, group, theme, seed: level * 31);
            group.Add(new ThemeSwitch(theme, lighting, ground, SiteGround.ZoneMesh(SiteLayout.ZoneOrigin(level)), headlights));
        }
    }
}
