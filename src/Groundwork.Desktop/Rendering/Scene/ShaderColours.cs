using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The game's 8-bit colours as shader values: as stored (sRGB) or as light adds up (linear). The lit
/// shader takes sRGB as the square of linear and back by the square root, a close and much cheaper
/// stand-in for the 2.2 power on a software rasteriser; this side squares to match, so the fog
/// colour comes out of the shader exactly as it went in and meets the sky.
/// </summary>
internal static class ShaderColours
{
    public static Vector3 Srgb(Colour c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public static Vector3 Linear(Colour c)
    {
        var s = Srgb(c);
        return s * s;
    }
}
