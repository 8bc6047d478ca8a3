using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering;

/// <summary>The game's 8-bit colours as shader values: as stored (sRGB) or as light adds up (linear).</summary>
internal static class ShaderColours
{
    public const float Gamma = 2.2f;

    public static Vector3 Srgb(Colour c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public static Vector3 Linear(Colour c)
    {
        var s = Srgb(c);
        return new Vector3(MathF.Pow(s.X, Gamma), MathF.Pow(s.Y, Gamma), MathF.Pow(s.Z, Gamma));
    }
}
