/*
 * Checks that the UI fonts cover the text on screen and that both font files are embedded in the
 * assembly. The coverage test starts a headless game session, opens each registered scene in turn
 * and looks up the characters of its UI elements in the set the atlas is built from.
 */
using Groundwork.Desktop.Hosting;
using Groundwork.Desktop.Rendering.Fonts;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Ui;

namespace Groundwork.Tests.Desktop.Rendering;

public sealed class UiFontsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own data folder, deleted in
    /// Dispose once the test's session has been closed.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("groundwork-fonts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_font_atlas_holds_every_character_the_screens_show()
    {
        var codepoints = new HashSet<int>(UiFonts.Codepoints());
        using var session = GameSession.Start(new GroundworkGame(), new GameOptions { Headless = true, DataDir = folder }, HeadlessDevices.Create(), TextWriter.Null, TextWriter.Null);
        var world = session.World;
        var missing = new List<string>();
        foreach (var scene in world.Scenes.Names.ToList())
        {
            world.OpenSceneNow(scene);
            foreach (var e in world.Ui.DrawOrder)
            {
                // Only these three kinds contribute text; any other element yields an empty string
                // and so no characters to check.
                var shown = e switch
                {
                    Text t => t.Value,
                    Button b => b.Label,
                    Slider s => s.Label,
                    _ => "",
                };
                // Runes rather than chars, so a character outside the basic plane is looked up as
                // one code point and not as two surrogates.
                foreach (var rune in shown.EnumerateRunes())
                {
                    // A newline breaks the line and needs no glyph.
                    if (rune.Value != '\n' && !codepoints.Contains(rune.Value))
                    {
                        missing.Add($"{scene}: U+{rune.Value:X4} in '{shown}'");
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void Both_faces_are_embedded_under_their_file_names()
    {
        var names = typeof(UiFonts).Assembly.GetManifestResourceNames();

        Assert.Contains("DejaVuSans.ttf", names);
        Assert.Contains("DejaVuSans-Bold.ttf", names);
    }
}
