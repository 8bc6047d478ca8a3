using System.Numerics;
using Groundwork.Platform.Rendering;
using Groundwork.Ui;

namespace Groundwork.Desktop.Branding;

/// <summary>
/// The game's icon, drawn in code: an excavator's silhouette in the UI's ink on a rounded square of
/// its construction yellow, reaching its arm out over the tracks. Each pixel averages 4 x 4 samples,
/// so edges stay smooth at every size from 16 pixels up.
/// </summary>
public static class GameIcon
{
    private const int Samples = 4;

    private static readonly IconShape[] Shapes = Build();

    /// <summary>The icon at <paramref name="size"/> pixels square.</summary>
    public static IconPicture Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var rgba = new byte[size * size * 4];
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                Shade(rgba, size, x, y);
            }
        });

        return new IconPicture(size, rgba);
    }

    private static void Shade(byte[] rgba, int size, int x, int y)
    {
        // Colours are summed premultiplied by their cover, so an edge blends into what is clear.
        float r = 0, g = 0, b = 0, a = 0;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2((x + ((sx + 0.5f) / Samples)) / size, (y + ((sy + 0.5f) / Samples)) / size);
                if (TopAt(p) is not { } c)
                {
                    continue;
                }

                var alpha = c.A / 255f;
                r += c.R * alpha;
                g += c.G * alpha;
                b += c.B * alpha;
                a += alpha;
            }
        }

        var at = ((y * size) + x) * 4;
        if (a <= 0)
        {
            return;
        }

        rgba[at] = (byte)MathF.Round(r / a);
        rgba[at + 1] = (byte)MathF.Round(g / a);
        rgba[at + 2] = (byte)MathF.Round(b / a);
        rgba[at + 3] = (byte)MathF.Round(a * 255f / (Samples * Samples));
    }

    private static Colour? TopAt(Vector2 p)
    {
        for (var i = Shapes.Length - 1; i >= 0; i--)
        {
            if (Shapes[i].Covers(p))
            {
                return Shapes[i].Colour;
            }
        }

        return null;
    }

    private static IconShape[] Build()
    {
        var yellow = Theme.Yellow;
        var ink = Theme.Ink;
        var arm = 0.085f;
        var boomFoot = new Vector2(0.50f, 0.57f);
        var elbow = new Vector2(0.71f, 0.25f);
        var wrist = new Vector2(0.83f, 0.56f);
        return
        [
            IconShape.Box(yellow, 0.02f, 0.02f, 0.98f, 0.98f, 0.20f),

            // The tracks, their rollers showing through, under the turning body and its cab.
            IconShape.Box(ink, 0.10f, 0.70f, 0.64f, 0.84f, 0.07f),
            IconShape.Disc(yellow, 0.17f, 0.77f, 0.035f),
            IconShape.Disc(yellow, 0.37f, 0.77f, 0.035f),
            IconShape.Disc(yellow, 0.57f, 0.77f, 0.035f),
            IconShape.Box(ink, 0.12f, 0.53f, 0.58f, 0.67f, 0.025f),
            IconShape.Polygon(ink, new(0.20f, 0.55f), new(0.20f, 0.33f), new(0.34f, 0.33f), new(0.42f, 0.45f), new(0.42f, 0.55f)),
            IconShape.Polygon(yellow, new(0.24f, 0.47f), new(0.24f, 0.37f), new(0.32f, 0.37f), new(0.375f, 0.47f)),

            // The boom up to the elbow, the stick down to the bucket, and the bucket curling in.
            IconShape.Line(ink, boomFoot, elbow, arm),
            IconShape.Line(ink, elbow, wrist, arm * 0.8f),
            IconShape.Polygon(ink, new(0.78f, 0.54f), new(0.90f, 0.55f), new(0.91f, 0.69f), new(0.86f, 0.76f), new(0.75f, 0.70f)),
        ];
    }
}
