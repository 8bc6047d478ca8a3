/*
 * Holds a colour as four bytes, with helpers that return changed copies.
 */
namespace Groundwork.Platform.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Colour(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Colour White = new(255, 255, 255);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Reads red from the high byte down: 0xFFD9A0 gives 255, 217, 160.
    /// </summary>
    public static Colour FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Colour WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>
    /// Clamping comes before the cast, so 200 scaled by 1.5 gives 255; alpha is kept.
    /// </summary>
    public Colour Scale(float factor) => new(
        (byte)Math.Clamp(R * factor, 0, 255),
        (byte)Math.Clamp(G * factor, 0, 255),
        (byte)Math.Clamp(B * factor, 0, 255),
        A);
}
