using System.Text;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Fonts;

/// <summary>
/// Measures each distinct string once per face (and, for wrapped text, once per box shape) and keeps
/// its UTF-8 bytes, so drawing text every frame converts and measures nothing. The game makes its
/// strings; this only looks them up.
/// </summary>
internal sealed class TextCache(Font font)
{
    // Counters and timers make new strings all the time; past this many the cache starts over.
    private const int MaxEntries = 4096;

    // Box shapes are kept to a 64th of an em, rounded down, so a widget growing in does not make a layout a frame.
    private const float EmSteps = 64f;

    private readonly Dictionary<(string Text, float Width, float Height), TextLayout> layouts = [];

    public Font Font { get; } = font;

    /// <summary>The text as its own lines.</summary>
    public TextLayout Get(string text) => Get(text, 0f, 0f);

    /// <summary>
    /// The text wrapped into a box <paramref name="widthEms"/> by <paramref name="heightEms"/> (in
    /// ems of the drawn size); a width of 0 keeps the text's own lines.
    /// </summary>
    public TextLayout Get(string text, float widthEms, float heightEms)
    {
        var key = (text, MathF.Floor(widthEms * EmSteps) / EmSteps, MathF.Floor(heightEms * EmSteps) / EmSteps);
        if (layouts.TryGetValue(key, out var layout))
        {
            return layout;
        }

        if (layouts.Count >= MaxEntries)
        {
            layouts.Clear();
        }

        layout = key.Item2 > 0f ? Wrapped(text, key.Item2, key.Item3) : Measure(text.Split('\n'), 1f);
        layouts[key] = layout;
        return layout;
    }

    private TextLayout Wrapped(string text, float widthEms, float heightEms)
    {
        var (lines, scale) = TextWrap.Fit(text, widthEms, heightEms, s => BaseWidth(s) / UiFonts.BaseSize);
        return Measure(lines, scale);
    }

    private TextLayout Measure(string[] parts, float scale)
    {
        var lines = new TextLayout.Line[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i].TrimEnd('\r');
            var bytes = Utf8(part);
            lines[i] = new TextLayout.Line(bytes, BaseWidth(bytes));
        }

        return new TextLayout(lines, scale);
    }

    private float BaseWidth(string text) => BaseWidth(Utf8(text));

    private unsafe float BaseWidth(byte[] utf8)
    {
        fixed (byte* p = utf8)
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)p, UiFonts.BaseSize, 0).X;
        }
    }

    private static byte[] Utf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
