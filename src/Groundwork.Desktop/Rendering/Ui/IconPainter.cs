/*
 * Builds each icon from a few raylib shapes whose offsets are fractions of the icon's size,
 * measured from its centre with y running down. IconAtlas walks Names and calls Draw once for each
 * entry, and Draw picks the shapes by name. Neighbouring pieces overlap a little so no seam shows
 * between them, and the overlap is invisible because the atlas draws in opaque white. Filled
 * triangles go through Triangle, which puts their corners in the order raylib needs. Nothing is
 * kept between calls.
 */
using System.Numerics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Ui;

/// <summary>
/// The game's icons, drawn from shapes in a square centred on a point, in one colour. An unknown name
/// draws nothing. <see cref="IconAtlas"/> draws each once, large, and shows it scaled.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// The atlas makes textures only for the names listed here, so a new icon needs both an entry
    /// here and a case in Draw. A case without an entry is never found in the atlas, and an entry
    /// without a case becomes a fully transparent texture.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["star", "lock", "gear", "sound-on", "sound-off", "home", "pause", "arrow-left", "arrow-right", "gas", "reverse", "handbrake"];

    public static void Draw(string name, Vector2 centre, float size, Color colour)
    {
        switch (name)
        {
            case "star": Star(centre, size * 0.5f, colour); break;
            case "lock": Lock(centre, size, colour); break;
            case "gear": Gear(centre, size, colour); break;
            case "sound-on":
                Speaker(centre, size, colour);
                // Angles are in degrees from the right, so -50 to 50 opens each sound wave away
                // from the speaker. A segment count of 0 lets raylib choose one from the radius.
                Raylib.DrawRing(centre + new Vector2(size * 0.02f, 0), size * 0.17f, size * 0.24f, -50, 50, 0, colour);
                Raylib.DrawRing(centre + new Vector2(size * 0.02f, 0), size * 0.32f, size * 0.39f, -50, 50, 0, colour);
                break;
            case "sound-off":
                Speaker(centre, size, colour);
                var t = size * 0.075f;
                Raylib.DrawLineEx(centre + new Vector2(size * 0.14f, -size * 0.15f), centre + new Vector2(size * 0.44f, size * 0.15f), t, colour);
                Raylib.DrawLineEx(centre + new Vector2(size * 0.14f, size * 0.15f), centre + new Vector2(size * 0.44f, -size * 0.15f), t, colour);
                break;
            case "home": Home(centre, size, colour); break;
            case "pause":
                // The bars span -0.26 to -0.08 and 0.08 to 0.26 of the size, which keeps the pair
                // symmetric about the centre.
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - (size * 0.26f), centre.Y - (size * 0.3f), size * 0.18f, size * 0.6f), 0.4f, 4, colour);
                Raylib.DrawRectangleRounded(new Rectangle(centre.X + (size * 0.08f), centre.Y - (size * 0.3f), size * 0.18f, size * 0.6f), 0.4f, 4, colour);
                break;
            case "arrow-left": Arrow(centre, size, new Vector2(-1, 0), colour); break;
            case "arrow-right": Arrow(centre, size, new Vector2(1, 0), colour); break;
            case "gas": Arrow(centre, size, new Vector2(0, -1), colour); break;
            case "reverse": Arrow(centre, size, new Vector2(0, 1), colour); break;
            case "handbrake": Handbrake(centre, size, colour); break;
            default: break;
        }
    }

    private static void Home(Vector2 c, float s, Color colour)
    {
        // The roof's base lies at -0.02 and the walls start at -0.04, so the two overlap instead
        // of leaving a gap.
        Triangle(new Vector2(c.X, c.Y - (s * 0.38f)), new Vector2(c.X - (s * 0.4f), c.Y - (s * 0.02f)), new Vector2(c.X + (s * 0.4f), c.Y - (s * 0.02f)), colour);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.27f), c.Y - (s * 0.04f), s * 0.54f, s * 0.38f), colour);
        // At 30% brightness, white becomes 76 in each channel. The atlas tint multiplies that, so
        // the door stays a darker shade of whatever colour the icon is shown in.
        var door = new Color((byte)(colour.R * 0.3f), (byte)(colour.G * 0.3f), (byte)(colour.B * 0.3f), colour.A);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.07f), c.Y + (s * 0.12f), s * 0.14f, s * 0.22f), door);
    }

    /// <summary>A bold arrow pointing along <paramref name="d"/> (screen space, y down).</summary>
    private static void Arrow(Vector2 c, float s, Vector2 d, Color colour)
    {
        // A quarter turn of d gives the direction across the arrow: (1, 0) becomes (0, 1). Since d
        // also scales every length along the arrow, it must have length 1.
        var side = new Vector2(-d.Y, d.X);
        var tip = c + (d * s * 0.38f);
        var baseCentre = c + (d * s * 0.02f);
        Triangle(tip, baseCentre + (side * s * 0.34f), baseCentre - (side * s * 0.34f), colour);
        var tail = c - (d * s * 0.36f);
        var a = baseCentre + (side * s * 0.13f);
        var b = baseCentre - (side * s * 0.13f);
        var e = tail + (side * s * 0.13f);
        var f = tail - (side * s * 0.13f);
        // The shaft is the quad a, b, f, e, split into two triangles along the diagonal from a to
        // f.
        Triangle(a, b, f, colour);
        Triangle(a, f, e, colour);
    }

    private static void Handbrake(Vector2 c, float s, Color colour)
    {
        Raylib.DrawRing(c, s * 0.36f, s * 0.44f, 0, 360, 0, colour);
        var stem = new Rectangle(c.X - (s * 0.14f), c.Y - (s * 0.2f), s * 0.09f, s * 0.4f);
        Raylib.DrawRectangleRec(stem, colour);
        // From -90 to 90 degrees is the right half of a ring, which forms the bowl of the letter
        // beside the stem.
        Raylib.DrawRing(new Vector2(c.X + (s * 0.0f), c.Y - (s * 0.08f)), s * 0.05f, s * 0.14f, -90, 90, 0, colour);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.1f), c.Y - (s * 0.22f), s * 0.1f, s * 0.09f), colour);
        Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.1f), c.Y + (s * 0.01f), s * 0.1f, s * 0.09f), colour);
    }

    private static void Star(Vector2 c, float outer, Color colour)
    {
        var inner = outer * 0.46f;

        // Ten corners, alternating tip and notch, from the top tip round.
        var previous = Corner(c, outer, inner, 0);
        for (var i = 1; i <= 10; i++)
        {
            // The tenth corner wraps to corner 0, which closes the outline.
            var next = Corner(c, outer, inner, i % 10);
            Triangle(c, previous, next, colour);
            previous = next;
        }
    }

    private static Vector2 Corner(Vector2 c, float outer, float inner, int i)
    {
        // Corners are 36 degrees apart, starting straight up. With the shift below, the top tip is
        // 0.91 of the outer radius above the centre and the feet (corners 4 and 6) are about 0.90
        // below it.
        var angle = (-MathF.PI / 2) + (i * MathF.PI / 5);
        var r = i % 2 == 0 ? outer : inner;

        // Nudge the star down a little so it sits visually centred: its tips reach higher than its feet.
        return c + new Vector2(MathF.Cos(angle) * r, (MathF.Sin(angle) * r) + (outer * 0.09f));
    }

    private static void Lock(Vector2 c, float s, Color colour)
    {
        var body = new Rectangle(c.X - (s * 0.34f), c.Y - (s * 0.06f), s * 0.68f, s * 0.5f);
        var shackleCentre = new Vector2(c.X, c.Y - (s * 0.14f));
        Raylib.DrawRing(shackleCentre, s * 0.15f, s * 0.24f, 180, 360, 0, colour);
        // The legs are as wide as the ring is thick (0.24 - 0.15 = 0.09) and run from -0.14 to
        // -0.04, ending just inside the body, which starts at -0.06.
        Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.24f), shackleCentre.Y, s * 0.09f, s * 0.1f), colour);
        Raylib.DrawRectangleRec(new Rectangle(c.X + (s * 0.15f), shackleCentre.Y, s * 0.09f, s * 0.1f), colour);
        Raylib.DrawRectangleRounded(body, 0.25f, 0, colour);
        var hole = new Color((byte)(colour.R * 0.3f), (byte)(colour.G * 0.3f), (byte)(colour.B * 0.3f), colour.A);
        var keyhole = new Vector2(c.X, body.Y + (body.Height * 0.42f));
        Raylib.DrawCircleV(keyhole, s * 0.065f, hole);
        Raylib.DrawRectangleRec(new Rectangle(keyhole.X - (s * 0.03f), keyhole.Y, s * 0.06f, s * 0.13f), hole);
    }

    private static void Gear(Vector2 c, float s, Color colour)
    {
        var tip = s * 0.48f;
        var root = s * 0.3f;
        var width = s * 0.17f;
        for (var i = 0; i < 8; i++)
        {
            var tooth = new Rectangle(c.X, c.Y, width, tip - root + (s * 0.04f));
            // The origin is the point of the tooth that sits on the centre and is turned about, so
            // each tooth reaches out to 0.48 of the size. Its inner end at 0.26 is buried in the
            // ring, whose outer edge is at 0.35.
            Raylib.DrawRectanglePro(tooth, new Vector2(width * 0.5f, tip), i * 45f, colour);
        }

        Raylib.DrawRing(c, s * 0.13f, s * 0.35f, 0, 360, 0, colour);
    }

    private static void Speaker(Vector2 c, float s, Color colour)
    {
        var left = c.X - (s * 0.4f);
        var neck = c.X - (s * 0.2f);
        var mouth = c.X + (s * 0.04f);
        // The extra pixel of width runs the box under the cone, so no seam shows at the neck.
        Raylib.DrawRectangleRec(new Rectangle(left, c.Y - (s * 0.13f), neck - left + 1, s * 0.26f), colour);
        var a = new Vector2(neck, c.Y - (s * 0.13f));
        var b = new Vector2(neck, c.Y + (s * 0.13f));
        var d = new Vector2(mouth, c.Y - (s * 0.36f));
        var e = new Vector2(mouth, c.Y + (s * 0.36f));
        Triangle(a, b, e, colour);
        Triangle(a, e, d, colour);
    }

    /// <summary>A filled triangle whatever the corner order (Raylib culls the clockwise ones).</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // With y down, a negative cross product means the corners already run counter-clockwise on
        // screen: (0,0), (0,1), (1,0) gives -1 and is drawn as it stands. Otherwise two corners
        // are swapped. At zero the triangle has no area, so the order doesn't matter.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0)
        {
            Raylib.DrawTriangle(a, b, c, colour);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, colour);
        }
    }
}
