using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>
/// How one level's site looks: the ground under the machines, the land round it, the sky, the fog
/// and the light. At night the machines' headlights come on.
/// </summary>
public sealed record SiteTheme(
    string Name,
    string GroundTexture,
    Colour GroundTint,
    Relief Relief,
    Colour Bank,
    Colour Crest,
    Colour SkyTop,
    Colour SkyHorizon,
    Colour Fog,
    float FogStart,
    float FogEnd,
    Colour Sun,
    float SunStrength,
    Colour Ambient,
    bool Night = false)
{
    /// <summary>The sun's way down through the sky; low in the evening and at night.</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));

    /// <summary>How many metres of ground one repeat of the ground's texture covers.</summary>
    public float GroundRepeat { get; init; } = 8f;

    /// <summary>Sets the scene's sun, sky and fog to this theme's.</summary>
    public void Light(SceneLighting lighting)
    {
        lighting.SunDirection = SunDirection;
        lighting.SunColour = Sun;
        lighting.SunStrength = SunStrength;
        lighting.Ambient = Ambient;
        lighting.SkyTop = SkyTop;
        lighting.SkyHorizon = SkyHorizon;
        lighting.FogColour = Fog;
        lighting.FogStart = FogStart;
        lighting.FogEnd = FogEnd;
    }

    /// <summary>The ground's material in this theme.</summary>
    public Material GroundMaterial()
    {
        var material = ModelParts.Textured(GroundTexture, GroundRepeat);
        material.Colour = GroundTint;
        return material;
    }
}
