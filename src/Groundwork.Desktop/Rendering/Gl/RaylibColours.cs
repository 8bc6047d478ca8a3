using Groundwork.Platform.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Gl;

/// <summary>Turns the game's colours into Raylib's, and the few blends the widgets use.</summary>
internal static class RaylibColours
{
    public static Color ToRaylib(this Colour c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Moves a colour toward white by <paramref name="amount"/> (0 to 1), keeping its alpha.</summary>
    public static Colour Lighten(this Colour c, float amount) => new(
        (byte)(c.R + ((255 - c.R) * amount)),
        (byte)(c.G + ((255 - c.G) * amount)),
        (byte)(c.B + ((255 - c.B) * amount)),
        c.A);

    /// <summary>A flat grey of the colour's own brightness, for controls that cannot be used.</summary>
    public static Colour Greyed(this Colour c)
    {
        var luma = (byte)((0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B));
        var grey = (byte)((luma * 0.45f) + 60);
        return new Colour(grey, grey, (byte)Math.Min(grey + 6, 255), c.A);
    }
}
