namespace Groundwork.Desktop.Rendering.Fonts;

/// <summary>
/// Breaks text into lines that fit a box, in ems (multiples of the drawn font size), so a layout
/// made once holds at every window size. Where the lines would run past the box's bottom, or a word
/// alone is wider than the box, the text is shrunk in small steps until it fits.
/// </summary>
internal static class TextWrap
{
    /// <summary>The distance from one line's top to the next, in ems.</summary>
    public const float LineAdvance = 1.15f;

    private const float Smallest = 0.5f;
    private const float Step = 0.05f;

    /// <summary>
    /// The lines of <paramref name="text"/> and the factor its size is drawn at, for a box
    /// <paramref name="widthEms"/> wide and <paramref name="heightEms"/> tall; <paramref name="ems"/>
    /// gives a string's width in ems.
    /// </summary>
    public static (string[] Lines, float Scale) Fit(string text, float widthEms, float heightEms, Func<string, float> ems)
    {
        for (var scale = 1f; ; scale -= Step)
        {
            var lines = Lines(text, widthEms / scale, ems);
            var fits = scale * BlockHeight(lines.Length) <= heightEms && lines.All(l => ems(l) <= widthEms / scale);
            if (fits || scale - Step < Smallest)
            {
                return (lines, scale);
            }
        }
    }

    /// <summary>How tall <paramref name="lines"/> lines stand, in ems.</summary>
    public static float BlockHeight(int lines) => 1 + ((lines - 1) * LineAdvance);

    /// <summary>The text's own lines, each broken between words where it is wider than <paramref name="widthEms"/>.</summary>
    public static string[] Lines(string text, float widthEms, Func<string, float> ems)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.TrimEnd('\r').Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && ems(longer) > widthEms)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = longer;
                }
            }

            lines.Add(line);
        }

        return [.. lines];
    }
}
