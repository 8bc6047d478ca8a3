using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// A lamp's own light on what stands round it: its colour, fading to nothing at its range. With a
/// cone it shines only along its object's +Z, as a headlight does; without one it shines all round.
/// The renderer lights the scene with the few live ones nearest the camera.
/// </summary>
public sealed class PointLight : Component
{
    public Colour Colour { get; set; } = Colour.FromHex(0xFFD9A0);

    public float Intensity { get; set; } = 1f;

    /// <summary>How far the light reaches, in metres.</summary>
    public float Range { get; set; } = 15f;

    /// <summary>The cone's half angle in degrees; 0 for a light that shines all round.</summary>
    public float ConeDegrees { get; set; }
}
