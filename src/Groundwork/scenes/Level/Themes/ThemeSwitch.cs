using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>
/// Sits on a level's group: when the level opens, the site takes on the level's theme (the sun, sky
/// and fog, the ground's material) and the machines' headlights come on at night and go off by day.
/// </summary>
public sealed class ThemeSwitch(SiteTheme theme, SceneLighting lighting, MeshRenderer ground, IReadOnlyList<SceneObject> headlights) : Script
{
    private readonly Material groundMaterial = theme.GroundMaterial();

    public SiteTheme Theme => theme;

    protected override void OnEnable() => Apply();

    /// <summary>Puts the level's theme on the site now; a level card's picture calls it, as nothing runs there.</summary>
    public void Apply()
    {
        theme.Light(lighting);
        ground.Material = groundMaterial;
        for (var i = 0; i < headlights.Count; i++)
        {
            headlights[i].SetActive(theme.Night);
        }
    }
}
