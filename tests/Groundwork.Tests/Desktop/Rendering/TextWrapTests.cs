using Groundwork.Desktop.Rendering.Fonts;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;
using Raylib_cs;

namespace Groundwork.Tests.Desktop.Rendering;

public class TextWrapTests
{
    /// <summary>Every letter and space half an em wide, so widths can be counted by hand.</summary>
    private static float HalfEms(string s) => s.Length * 0.5f;

    public static TheoryData<string, float, float, string[], float> Cases() => new()
    {
        // text, box width and height in ems, the lines, the size factor
        { "dig the heap", 10, 2, ["dig the heap"], 1f },
        { "dig the heap", 4, 4, ["dig the", "heap"], 1f },
        { "one\ntwo three", 10, 4, ["one", "two three"], 1f },
        { "aaaa bbbb cccc", 2.5f, 10, ["aaaa", "bbbb", "cccc"], 1f },

        // Three lines stand 3.3 ems tall: in a box 2.5 ems tall the text shrinks until two lines do.
        { "aaaa bbbb cccc", 4, 2.5f, ["aaaa bbbb", "cccc"], 0.85f },

        // A word wider than the box shrinks the text until it fits across.
        { "excavator", 4, 2, ["excavator"], 0.85f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_breaks_between_words_inside_its_box_and_shrinks_only_when_it_must(string text, float width, float height, string[] lines, float scale)
    {
        var (got, factor) = TextWrap.Fit(text, width, height, HalfEms);

        Assert.Equal(lines, got);
        Assert.Equal(scale, factor, 0.001f);
    }

    public static TheoryData<int, int> WindowSizes() => new()
    {
        { 320, 240 },
        { 640, 480 },
        { 1024, 768 },
        { 1280, 720 },
        { 1920, 1080 },
        { 2560, 1080 },
        { 3840, 2160 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Every_help_card_and_the_fail_popup_keep_their_text_inside_the_card_at_every_window_size(int width, int height)
    {
        var face = FontFace.Rasterise("DejaVuSans.ttf", UiFonts.Codepoints(), UiFonts.BaseSize).Metrics();
        var view = CanvasViewport.Fit(width, height);
        var wrapped = WrappedCardTexts();
        Assert.True(wrapped.Count >= 31, $"only {wrapped.Count} wrapped texts on the cards");

        foreach (var (text, card) in wrapped)
        {
            var px = text.FontSize * view.Scale;
            var boxWidth = text.Size.X * view.Scale;
            var boxHeight = text.Size.Y * view.Scale;
            var (lines, factor) = TextWrap.Fit(text.Value, boxWidth / px, boxHeight / px, s => Ems(face, s));
            var drawn = px * factor;

            var where = $"{text.Object.Path} at {width} x {height}";
            Assert.True(factor >= 0.75f, $"{where}: shrunk to {factor:F2}");
            Assert.All(lines, l => Assert.True(Ems(face, l) * drawn <= boxWidth + 0.5f, $"{where}: '{l}' is wider than its box"));
            Assert.True(drawn * TextWrap.BlockHeight(lines.Length) <= boxHeight + 0.5f, $"{where}: {lines.Length} lines are taller than the box");

            // The text's box lies inside its card.
            var offset = text.Centre - card.Centre;
            Assert.True(MathF.Abs(offset.X) + (text.Size.X / 2) <= card.Size.X / 2 && MathF.Abs(offset.Y) + (text.Size.Y / 2) <= card.Size.Y / 2, $"{where}: the box reaches out of the card");
        }
    }

    private static float Ems(Font font, string s) => Raylib.MeasureTextEx(font, s, UiFonts.BaseSize, 0).X / UiFonts.BaseSize;

    /// <summary>The wrapped texts of the level scene's cards, each with the card it stands on.</summary>
    private static List<(Text Text, Panel Card)> WrappedCardTexts()
    {
        var t = new TestWorld();
        new GroundworkGame().Install(t.World);
        t.World.OpenSceneNow(Groundwork.Shell.SceneNames.MainLevel);
        var found = new List<(Text, Panel)>();
        foreach (var root in t.World.Roots)
        {
            Collect(root, found);
        }

        return found;
    }

    private static void Collect(SceneObject o, List<(Text, Panel)> into)
    {
        if (o.Get<Text>() is { Wrap: true } text && o.Parent?.Get<Panel>() is { } card)
        {
            into.Add((text, card));
        }

        foreach (var child in o.Children)
        {
            Collect(child, into);
        }
    }
}
