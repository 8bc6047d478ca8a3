/*
 * Opens each listed scene at a stored level, runs two frames and walks the object tree from every
 * root, looking for widgets that still have one of the plain colours. Walk adds a line for each
 * offender to a shared list, and the test passes when that list is empty. Offenders are gathered
 * first, so one failure names them all.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

/// <summary>
/// Every widget the game builds is coloured by its theme: none is left in the engine's plain
/// greys, white or black, which read as a broken screen beside the yellow and slate.
/// </summary>
public sealed class ThemeColoursTests
{
    /// <summary>
    /// These are compared for exact equality, so they must match the colours an unstyled widget
    /// starts with. If those defaults change and these do not, the test passes without catching
    /// anything.
    /// </summary>
    private static readonly Colour PlainButton = Colour.FromHex(0xD0D0D0);
    private static readonly Colour PlainLabel = Colour.FromHex(0x000000);
    private static readonly Colour PlainPanel = Colour.FromHex(0x202020, 230);
    private static readonly Colour PlainTrack = Colour.FromHex(0xFFFFFF);

    public static TheoryData<string, int> Screens() => new()
    {
        { SceneNames.Menu, 1 },
        { SceneNames.LevelSelection, 1 },
        { SceneNames.Store, 1 },
        { SceneNames.Settings, 1 },
        { SceneNames.Win, 1 },
        { SceneNames.Fail, 1 },
        { SceneNames.FreePlay, 1 },
        { SceneNames.MainLevel, 1 },
        { SceneNames.MainLevel, 3 },
        { SceneNames.MainLevel, 5 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_widget_keeps_the_engines_plain_colours(string scene, int level)
    {
        // The level is stored before the scene is built, so the builder can read it. That is how
        // MainLevel is checked at levels 1, 3 and 5.
        var f = new ScreenFixture(scene, t => t.Preferences.SetInt(PrefKeys.CurrentLevel, level));
        f.Test.Frames(2);

        var plain = new List<string>();
        foreach (var root in f.World.Roots)
        {
            Walk(root, plain);
        }

        Assert.Empty(plain);
    }

    private static void Walk(SceneObject o, List<string> plain)
    {
        // Either colour alone is enough to fail a button. The checks are separate, not a chain,
        // because one object may carry several kinds of widget.
        if (o.Get<Button>() is { } button && (button.Colour == PlainButton || button.LabelColour == PlainLabel))
        {
            plain.Add($"{o.Name}: button {button.Colour} on {button.LabelColour}");
        }

        if (o.Get<Panel>() is { } panel && panel.Colour == PlainPanel)
        {
            plain.Add($"{o.Name}: panel");
        }

        if (o.Get<Slider>() is { } slider && slider.Colour == PlainTrack)
        {
            plain.Add($"{o.Name}: slider");
        }

        if (o.Get<Scrollbar>() is { } bar && bar.Colour == PlainTrack)
        {
            plain.Add($"{o.Name}: scrollbar");
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Walk(o.GetChild(i), plain);
        }
    }
}
