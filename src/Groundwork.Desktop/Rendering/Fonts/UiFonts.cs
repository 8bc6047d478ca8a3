using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Fonts;

/// <summary>
/// The UI's two faces, regular and bold, loaded from the embedded TrueType files at a large size and
/// drawn scaled down with mipmaps, so text stays smooth from small labels up to titles.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>The size the glyphs are rasterised at; every drawn size is a scale of it.</summary>
    public const int BaseSize = 96;

    /// <summary>Both faces rasterised, from <see cref="Rasterise"/>, made into fonts; needs the window open.</summary>
    public UiFonts(Task<FontFace> regular, Task<FontFace> bold)
    {
        Regular = regular.Result.Upload();
        Bold = bold.Result.Upload();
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

    /// <summary>Starts rasterising the regular and the bold face on worker threads; no window is needed.</summary>
    public static (Task<FontFace> Regular, Task<FontFace> Bold) Rasterise()
    {
        var codepoints = Codepoints();
        return (Task.Run(() => FontFace.Rasterise("DejaVuSans.ttf", codepoints, BaseSize)),
                Task.Run(() => FontFace.Rasterise("DejaVuSans-Bold.ttf", codepoints, BaseSize)));
    }
}
