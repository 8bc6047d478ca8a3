/*
 * Holds the shared colours that the mesh builders write into vertices as a mesh is built. One
 * entry often serves several unrelated models, so changing a value recolours all of them. Each
 * field is set from its own literal and none reads another, so their order is free.
 */
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>The colours the models are painted in: construction yellow, dark detail, site and street colours.</summary>
public static class Palette
{
    public static readonly Colour Yellow = Colour.FromHex(0xF2B705);
    public static readonly Colour DeepYellow = Colour.FromHex(0xC99400);
    public static readonly Colour Dark = Colour.FromHex(0x2A2D31);
    public static readonly Colour Charcoal = Colour.FromHex(0x3C4046);
    public static readonly Colour Steel = Colour.FromHex(0x8A9096);
    /// <summary>
    /// Besides barrier posts, this is the second stone colour of the small-stones heap, where it is
    /// lighter than the Stone it alternates with.
    /// </summary>
    public static readonly Colour LightSteel = Colour.FromHex(0xB9BEC3);
    public static readonly Colour Tyre = Colour.FromHex(0x1C1D1F);
    public static readonly Colour Track = Colour.FromHex(0x26282B);
    public static readonly Colour Glass = Colour.FromHex(0x23384A);
    public static readonly Colour Chrome = Colour.FromHex(0xD8DDE2);
    public static readonly Colour Ram = Colour.FromHex(0xC9CDD2);
    public static readonly Colour Headlight = Colour.FromHex(0xFFF4C8);
    public static readonly Colour Taillight = Colour.FromHex(0xC8221E);
    public static readonly Colour White = Colour.FromHex(0xF2F2EE);
    public static readonly Colour Red = Colour.FromHex(0xD0302A);
    /// <summary>
    /// Shared by traffic cones, road drums and the workers' vests.
    /// </summary>
    public static readonly Colour HiVis = Colour.FromHex(0xFF6A13);
    public static readonly Colour Go = Colour.FromHex(0x45E26E);
    public static readonly Colour Amber = Colour.FromHex(0xFFC21A);
    public static readonly Colour Reflective = Colour.FromHex(0xD6DCE0);
    public static readonly Colour Skin = Colour.FromHex(0xD9A57A);
    public static readonly Colour Denim = Colour.FromHex(0x2E3F5C);
    public static readonly Colour Boot = Colour.FromHex(0x3A2A1E);
    public static readonly Colour Sand = Colour.FromHex(0xD9B77A);
    /// <summary>
    /// Darker than Sand; a poured grain combines both. Sand heaps use neither, as they wear a
    /// texture.
    /// </summary>
    public static readonly Colour PouredSand = Colour.FromHex(0xB08A4E);
    public static readonly Colour Redstone = Colour.FromHex(0x9A4A30);
    public static readonly Colour DarkRedstone = Colour.FromHex(0x6E3222);
    public static readonly Colour Stone = Colour.FromHex(0x8E8E8A);
    public static readonly Colour DarkStone = Colour.FromHex(0x66676A);
    /// <summary>
    /// The concrete heap derives its other shades from this, scaled by 0.8 for the dome and 0.9 for
    /// alternate stones, so they shift along with it.
    /// </summary>
    public static readonly Colour Concrete = Colour.FromHex(0xB8B5AE);
    public static readonly Colour Rust = Colour.FromHex(0x7A4A2A);
    public static readonly Colour Hull = Colour.FromHex(0x233247);
    public static readonly Colour Antifouling = Colour.FromHex(0x8E2A22);
    public static readonly Colour Hoarding = Colour.FromHex(0x3E5C76);
    public static readonly Colour Cladding = Colour.FromHex(0x8FA3B5);
    public static readonly Colour Roof = Colour.FromHex(0x4A5561);
    public static readonly Colour Brick = Colour.FromHex(0xA45A43);
    public static readonly Colour Cream = Colour.FromHex(0xE8E2D0);
}
