using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>The look of a 3D scene: the sun, the ambient light, the fog and the sky. One per scene.</summary>
public sealed class SceneLighting : Component
{
    /// <summary>The direction the sunlight travels (towards the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));

    public Colour SunColour { get; set; } = Colour.FromHex(0xFFF3DD);

    public float SunStrength { get; set; } = 1f;

    public Colour Ambient { get; set; } = Colour.FromHex(0x7D8CA3);

    public Colour SkyTop { get; set; } = Colour.FromHex(0x4F8FD6);

    public Colour SkyHorizon { get; set; } = Colour.FromHex(0xCFE3F2);

    public Colour FogColour { get; set; } = Colour.FromHex(0xC9DCEA);

    /// <summary>Where the fog starts and where it has swallowed everything, in metres from the camera.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 320f;

    public bool Shadows { get; set; } = true;
}
