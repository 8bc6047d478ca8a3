using System.Text;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Measures each distinct string once per face and keeps its UTF-8 bytes, so drawing text every frame
/// converts and measures nothing. The game makes its strings; this only looks them up.
/// </summary>
internal sealed class TextCache(Font font)
{
    // Counters and timers make new strings all the time; past this many the cache starts over.
    private const int MaxEntries = 4096;

    private readonly Dictionary<string, TextLayout> layouts = new(StringComparer.Ordinal);

    public Font Font { get; } = font;

    public TextLayout Get(string text)
    {
        if (layouts.TryGetValue(text, out var layout))
        {
            return layout;
        }

        if (layouts.Count >= MaxEntries)
        {
            layouts.Clear();
        }

        layout = Measure(text);
        layouts[text] = layout;
        return layout;
    }

    private unsafe TextLayout Measure(string text)
    {
        var parts = text.Split('\n');
        var lines = new TextLayout.Line[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i].TrimEnd('\r');
            var bytes = new byte[Encoding.UTF8.GetByteCount(part) + 1];
            Encoding.UTF8.GetBytes(part, bytes);
            float width;
            fixed (byte* p = bytes)
            {
                width = Raylib.MeasureTextEx(Font, (sbyte*)p, UiFonts.BaseSize, 0).X;
            }

            lines[i] = new TextLayout.Line(bytes, width);
        }

        return new TextLayout(lines);
    }
}
