using System.Reflection;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// The UI's two faces, regular and bold, loaded from the embedded TrueType files at a large size and
/// drawn scaled down with mipmaps, so text stays smooth from small labels up to titles.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>The size the glyphs are rasterised at; every drawn size is a scale of it.</summary>
    public const int BaseSize = 96;

    public UiFonts()
    {
        var codepoints = Codepoints();
        Regular = Load("DejaVuSans.ttf", codepoints);
        Bold = Load("DejaVuSans-Bold.ttf", codepoints);
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    /// <summary>Printable ASCII, Latin-1 letters and signs, and the few symbols the screens use.</summary>
    internal static int[] Codepoints()
    {
        int[] extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713];
        var list = new List<int>(95 + 95 + extra.Length);
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA1; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.AddRange(extra);
        return [.. list];
    }

    private static Font Load(string resource, int[] codepoints)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the font {resource} is not embedded in the program");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);

        // The file type needs its dot; without it raylib silently falls back to its bitmap font.
        var font = Raylib.LoadFontFromMemory(".ttf", data, BaseSize, codepoints, codepoints.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }
}
