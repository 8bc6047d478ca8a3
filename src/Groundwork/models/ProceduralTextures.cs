/*
 * Paints square RGBA textures from formulas, with the look set by the fixed seeds passed to Noise.
 * Register gives the library each painting method under its texture name. Each of those methods
 * hands Paint a function from a position (u, v) to a colour, and Paint runs it for every pixel and
 * packs the results into bytes. No state is kept between calls.
 */
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// The game's textures, painted in code from seeded noise: the same bytes on every run. Each one
/// repeats without a seam; "belt" and "hazard" are stripes that scroll cleanly.
/// </summary>
public static class ProceduralTextures
{
    /// <summary>
    /// A power of two, so x / 128 is exact in a float and (int)(u * Size) gives back the same pixel
    /// column. Hazard repeats every 32 pixels and Belt every 16, so a size that is not a multiple
    /// of 32 would break a stripe at the seam.
    /// </summary>
    public const int Size = 128;

    public static void Register(TextureLibrary library)
    {
        library.Register(TextureNames.Sand, Sand);
        library.Register(TextureNames.Gravel, Gravel);
        library.Register(TextureNames.Asphalt, Asphalt);
        library.Register(TextureNames.Dirt, Dirt);
        library.Register(TextureNames.Grass, Grass);
        library.Register(TextureNames.Concrete, Concrete);
        library.Register(TextureNames.Water, Water);
        library.Register(TextureNames.Belt, Belt);
        library.Register(TextureNames.Hazard, Hazard);
    }

    public static TextureData Sand() => Paint(TextureNames.Sand, (u, v) =>
    {
        // Six whole ripples fit down the tile, so the wave meets itself at the seam; the noise
        // only shifts the phase, which bends the crests.
        var ripple = 0.5f + (0.5f * MathF.Sin(MathF.Tau * ((v * 6f) + (0.6f * Noise.Tile(u, v, 4, 3)))));
        var shade = 0.9f + (0.08f * ripple) + (0.1f * (Noise.Fractal(u, v, 8, 3, 1) - 0.5f)) + (0.08f * (Noise.Unit((int)(u * Size), (int)(v * Size), 2) - 0.5f));
        return Shade(Palette.Sand, shade);
    });

    public static TextureData Gravel() => Paint(TextureNames.Gravel, (u, v) =>
    {
        var (nearest, second, id) = Noise.Cells(u, v, 16, 5);
        // The two distances are equal on the border between stones, so edge is 0 there and reaches
        // 1 once they differ by 0.25. The gaps drop to 45% of the stone's shade.
        var edge = Math.Clamp((second - nearest) * 4f, 0f, 1f);
        var shade = (0.55f + (0.5f * id)) * (0.45f + (0.55f * edge));
        var tint = id > 0.8f ? Palette.Rust : Palette.Stone;
        return Shade(tint, shade + (0.08f * (Noise.Fractal(u, v, 8, 2, 6) - 0.5f)));
    });

    public static TextureData Asphalt() => Paint(TextureNames.Asphalt, (u, v) =>
    {
        var grain = Noise.Unit((int)(u * Size), (int)(v * Size), 7);
        var speck = grain > 0.97f ? 0.35f : 0f;
        var shade = 0.92f + (0.12f * (Noise.Fractal(u, v, 4, 3, 8) - 0.5f)) + (0.1f * (grain - 0.5f)) + speck;
        return Shade(Colour.FromHex(0x3D4044), shade);
    });

    public static TextureData Dirt() => Paint(TextureNames.Dirt, (u, v) =>
    {
        var mottle = Noise.Fractal(u, v, 4, 4, 9);
        var (nearest, _, id) = Noise.Cells(u, v, 12, 10);
        var pebble = nearest < 0.22f && id > 0.6f ? 0.15f : 0f;
        var shade = 0.82f + (0.35f * (mottle - 0.5f)) + pebble + (0.06f * (Noise.Unit((int)(u * Size), (int)(v * Size), 11) - 0.5f));
        return Shade(Colour.FromHex(0x8A6A48), shade);
    });

    public static TextureData Grass() => Paint(TextureNames.Grass, (u, v) =>
    {
        var patches = Noise.Fractal(u, v, 4, 3, 12);
        // Streaks four pixels tall read as blades seen from above.
        var blades = Noise.Unit((int)(u * Size), (int)(v * Size) / 4, 13);
        var shade = 0.8f + (0.3f * (patches - 0.5f)) + (0.25f * (blades - 0.5f));
        return Shade(Colour.FromHex(0x5E8C3A), shade);
    });

    public static TextureData Concrete() => Paint(TextureNames.Concrete, (u, v) =>
    {
        var x = (int)(u * Size);
        var y = (int)(v * Size);
        // Only the first row and column are darkened: the neighbouring tile supplies the other two
        // sides, so a repeated texture shows joints one pixel wide.
        var joint = x == 0 || y == 0 ? 0.7f : 1f;
        var shade = (0.95f + (0.12f * (Noise.Fractal(u, v, 4, 4, 14) - 0.5f)) + (0.06f * (Noise.Unit(x, y, 15) - 0.5f))) * joint;
        return Shade(Palette.Concrete, shade);
    });

    public static TextureData Water() => Paint(TextureNames.Water, (u, v) =>
    {
        var wobble = Noise.Tile(u, v, 4, 16);
        // The factors on u and v must stay whole numbers, so that both waves finish complete
        // cycles across the tile. The product passes 0.85 only where both sines are near a peak or
        // both near a trough.
        var waves = MathF.Sin(MathF.Tau * ((u * 2f) + (v * 3f) + wobble)) * MathF.Sin(MathF.Tau * ((u * 3f) - (v * 2f) + (0.5f * wobble)));
        var glint = waves > 0.85f ? 0.3f : 0f;
        return Shade(Colour.FromHex(0x2F6F8F), 0.9f + (0.15f * waves) + glint);
    });

    /// <summary>A rubber belt with cleats across it every eighth of the tile: texture V runs along the belt.</summary>
    public static TextureData Belt() => Paint(TextureNames.Belt, (u, v) =>
    {
        var row = (int)(v * Size) % 16;
        // In each 16 rows, 0 to 2 are the bright cleat, row 3 is its shadow and 4 to 15 are plain
        // rubber.
        var cleat = row < 3 ? 1.6f : row == 3 ? 0.7f : 1f;
        var shade = cleat * (0.95f + (0.1f * (Noise.Unit((int)(u * Size), (int)(v * Size), 17) - 0.5f)));
        return Shade(Colour.FromHex(0x2B2C2E), shade);
    });

    /// <summary>Yellow and black diagonal bands, four of each across the tile.</summary>
    public static TextureData Hazard() => Paint(TextureNames.Hazard, (u, v) =>
    {
        // The sum x + y is constant along a diagonal. On the top row, x = 0 to 15 gives band 0, 16
        // to 31 band 1, and 112 to 127 band 1 again, so the next tile starts correctly with
        // yellow.
        var band = ((int)(u * Size) + (int)(v * Size)) / 16 % 2;
        return band == 0 ? Palette.Yellow : Colour.FromHex(0x1E1E1E);
    });

    private static TextureData Paint(string name, Func<float, float, Colour> pixel)
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = pixel(x / (float)Size, y / (float)Size);
                var i = ((y * Size) + x) * 4;
                rgba[i] = c.R;
                rgba[i + 1] = c.G;
                rgba[i + 2] = c.B;
                rgba[i + 3] = 255;
            }
        }

        return new TextureData(name, Size, Size, rgba);
    }

    private static Colour Shade(Colour c, float factor) => c.Scale(factor);
}
