using System.Numerics;
using Groundwork.Platform.Ui;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Fonts;

/// <summary>Draws cached text lines aligned in a pixel rectangle, the block centred vertically.</summary>
internal sealed class TextPainter(UiFonts fonts)
{
    private readonly TextCache regular = new(fonts.Regular);
    private readonly TextCache bold = new(fonts.Bold);

    /// <summary>The width in pixels the text takes at a pixel size.</summary>
    public float Width(string text, bool isBold, float pixelSize) =>
        Cache(isBold).Get(text).BaseWidth * pixelSize / UiFonts.BaseSize;

    /// <summary>Draws the text in the box; <paramref name="wrap"/> breaks it between words to fit the box, shrinking it if it must.</summary>
    public unsafe void Draw(string text, bool isBold, float pixelSize, Rectangle box, TextAlign align, Color colour, bool wrap = false)
    {
        if (text.Length == 0 || pixelSize < 1f || colour.A == 0)
        {
            return;
        }

        var cache = Cache(isBold);
        var layout = wrap ? cache.Get(text, box.Width / pixelSize, box.Height / pixelSize) : cache.Get(text);
        pixelSize *= layout.Scale;
        var lines = layout.Lines;
        var scale = pixelSize / UiFonts.BaseSize;
        var blockHeight = pixelSize * TextWrap.BlockHeight(lines.Length);
        var y = box.Y + ((box.Height - blockHeight) * 0.5f);
        foreach (var line in lines)
        {
            var width = line.BaseWidth * scale;
            var x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + ((box.Width - width) * 0.5f),
            };

            // Whole pixels keep the glyph edges from smearing across two columns.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            fixed (byte* p = line.Utf8)
            {
                Raylib.DrawTextEx(cache.Font, (sbyte*)p, at, pixelSize, 0, colour);
            }

            y += pixelSize * TextWrap.LineAdvance;
        }
    }

    private TextCache Cache(bool isBold) => isBold ? bold : regular;
}
