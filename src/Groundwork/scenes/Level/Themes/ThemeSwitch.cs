using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>
/// Sits on a level's group: when the level opens, the site takes on the level's theme (the sun, sky
/// and fog, the ground's material), its ground is drawn only round the level's zone, and the
/// machines' headlights come on at night and go off by day.
/// </summary>
public sealed class ThemeSwitch(SiteTheme theme, SceneLighting lighting, MeshRenderer ground, Mesh groundMesh, IReadOnlyList<SceneObject> headlights) : Script
{
    private readonly Material groundMaterial = theme.GroundMaterial();

    public SiteTheme Theme => theme;

    protected override void OnEnable() => Apply();

    /// <summary>Puts the level's theme on the site now; a level card's picture calls it, as nothing runs there.</summary>
    public void Apply()
    {
        theme.Light(lighting);
        ground.Material = groundMaterial;
        ground.Mesh = groundMesh;
        for (var i = 0; i < headlights.Count; i++)
        {
            headlights[i].SetActive(theme.Night);
        }
    }
}
