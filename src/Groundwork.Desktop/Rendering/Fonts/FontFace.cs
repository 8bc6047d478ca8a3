using System.Reflection;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Fonts;

/// <summary>
/// One embedded TrueType face rasterised into a glyph atlas in memory. Rasterising needs no window
/// or GL context, so it runs on a worker thread while the window opens, mipmaps (for drawing it
/// scaled down) included; <see cref="Upload"/> then makes the font on the main thread.
/// </summary>
internal sealed unsafe class FontFace
{
    // The padding raylib gives the glyphs of a font it loads itself, so filtering never bleeds.
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int size;
    private Image atlas;

    private FontFace(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        this.atlas = atlas;
    }

    public static FontFace Rasterise(string resource, int[] codepoints, int size)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the font {resource} is not embedded in the program");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            throw new InvalidOperationException($"the font {resource} could not be read");
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

        // The mipmaps are made here too: a software rasteriser makes them far more slowly, on the main thread.
        Raylib.ImageMipmaps(&atlas);
        return new FontFace(glyphs, recs, codepoints.Length, size, atlas);
    }

    /// <summary>The face's glyphs as a font that can measure text but not draw it: no window or texture is needed.</summary>
    public Font Metrics() => new() { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };

    /// <summary>Makes the font's texture from the atlas (main thread, window open); the font then owns the glyphs.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
