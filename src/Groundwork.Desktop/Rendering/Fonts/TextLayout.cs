namespace Groundwork.Desktop.Rendering.Fonts;

/// <summary>
/// A string split into lines, each as null-terminated UTF-8 with its width at the font's base size,
/// and the factor its size is drawn at (below 1 where wrapped text had to shrink to fit its box).
/// </summary>
internal sealed class TextLayout(TextLayout.Line[] lines, float scale = 1f)
{
    public Line[] Lines { get; } = lines;

    public float Scale { get; } = scale;

    /// <summary>The widest line at the font's base size.</summary>
    public float BaseWidth
    {
        get
        {
            var w = 0f;
            foreach (var line in Lines)
            {
                w = MathF.Max(w, line.BaseWidth);
            }

            return w;
        }
    }

    public readonly record struct Line(byte[] Utf8, float BaseWidth);
}
