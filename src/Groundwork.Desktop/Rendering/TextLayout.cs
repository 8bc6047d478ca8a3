namespace Groundwork.Desktop.Rendering;

/// <summary>A string split into lines, each as null-terminated UTF-8 with its width at the font's base size.</summary>
internal sealed class TextLayout(TextLayout.Line[] lines)
{
    public Line[] Lines { get; } = lines;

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
