/*
 * Generates the procedural textures and inspects their raw bytes: size, opacity, repeatability,
 * tiling and difference from one another. Made() supplies a texture from a newly filled library,
 * and ColumnStep and RowStep average Difference() over a pair of columns or rows to measure how
 * sharp a change is. Pixels are stored row by row, four bytes each, with alpha last.
 */
using Groundwork.Models;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Models;

public class ProceduralTexturesTests
{
    /// <summary>
    /// A texture missing from this list is not tested, since the theories and the comparison of
    /// means both read it.
    /// </summary>
    private static readonly string[] All =
    [
        TextureNames.Sand, TextureNames.Gravel, TextureNames.Asphalt, TextureNames.Dirt, TextureNames.Grass,
        TextureNames.Concrete, TextureNames.Water, TextureNames.Belt, TextureNames.Hazard,
    ];

    public static TheoryData<string> Names => [.. All];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_texture_is_registered_opaque_at_its_size_and_comes_out_the_same_every_time(string name)
    {
        var first = Made(name);
        var again = Made(name);

        Assert.Equal(name, first.Name);
        Assert.Equal(ProceduralTextures.Size, first.Width);
        Assert.Equal(ProceduralTextures.Size, first.Height);
        Assert.Equal(first.Rgba, again.Rgba);
        // Alpha sits at bytes 3, 7, 11 and so on.
        for (var i = 3; i < first.Rgba.Length; i += 4)
        {
            Assert.Equal(255, first.Rgba[i]);
        }

        var colours = Enumerable.Range(0, first.Width * first.Height).Select(p => (first.Rgba[p * 4], first.Rgba[(p * 4) + 1], first.Rgba[(p * 4) + 2]));
        Assert.True(colours.Distinct().Count() > 1, $"{name} is blank");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_texture_repeats_without_a_seam(string name)
    {
        var t = Made(name);

        // The jump across the wrap must look like a jump between neighbouring pixels inside the tile.
        var size = t.Width;
        // The pairs run from (0, 1) to (size - 2, size - 1), leaving out the wrap itself, which is
        // measured separately below.
        var worstColumn = Enumerable.Range(0, size - 1).Max(x => ColumnStep(t, x, x + 1));
        var worstRow = Enumerable.Range(0, size - 1).Max(y => RowStep(t, y, y + 1));
        // The wrap may be a quarter worse than the worst inner step, plus 1 so that a nearly flat
        // texture is not failed over rounding. With a worst step of 8 the limit is 11.
        Assert.True(ColumnStep(t, size - 1, 0) <= (1.25f * worstColumn) + 1f, $"{name}: left-right seam");
        Assert.True(RowStep(t, size - 1, 0) <= (1.25f * worstRow) + 1f, $"{name}: top-bottom seam");
    }

    [Fact]
    public void The_textures_are_all_different()
    {
        // Each texture is reduced to its mean red (byte 0) and mean blue (byte 2); two textures
        // count as the same only if both means match exactly.
        var means = All.Select(Made).Select(t => (t.Rgba.Where((_, i) => i % 4 == 0).Average(b => b), t.Rgba.Where((_, i) => i % 4 == 2).Average(b => b)));
        Assert.Equal(All.Length, means.Distinct().Count());
    }

    /// <summary>
    /// Registers into a new library on each call, so two calls never read the same library; an
    /// unregistered name throws instead of returning null.
    /// </summary>
    private static TextureData Made(string name)
    {
        var library = new TextureLibrary();
        ProceduralTextures.Register(library);
        return library.Get(name) ?? throw new InvalidOperationException($"{name} is not registered");
    }

    private static float ColumnStep(TextureData t, int a, int b) =>
        (float)Enumerable.Range(0, t.Height).Average(y => Difference(t, (y * t.Width) + a, (y * t.Width) + b));

    private static float RowStep(TextureData t, int a, int b) =>
        (float)Enumerable.Range(0, t.Width).Average(x => Difference(t, (a * t.Width) + x, (b * t.Width) + x));

    /// <summary>
    /// Takes pixel indices, not byte offsets, and returns 0 to 765 over red, green and blue. Bytes
    /// widen to int before subtracting, so a negative difference survives until Abs.
    /// </summary>
    private static int Difference(TextureData t, int p, int q) =>
        Math.Abs(t.Rgba[p * 4] - t.Rgba[q * 4]) + Math.Abs(t.Rgba[(p * 4) + 1] - t.Rgba[(q * 4) + 1]) + Math.Abs(t.Rgba[(p * 4) + 2] - t.Rgba[(q * 4) + 2]);
}
