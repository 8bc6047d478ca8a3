using System.Numerics;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional named texture of the game's own and that texture's
/// offset and tiling. Each renderer starts with a material of its own; two renderers may share one.
/// </summary>
public sealed class Material
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The name of a texture the game generates (see the models folder), or null for none.</summary>
    public string? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>0 for matt ground, up to 1 for glossy paint and glass.</summary>
    public float Shine { get; set; } = 0.2f;

    /// <summary>Lit by itself: lamps, signs and markings that glow at night.</summary>
    public bool Emissive { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
