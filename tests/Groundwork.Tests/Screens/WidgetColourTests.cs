/*
 * Opens a scene, gathers the UI elements of its whole object tree into one list and checks the
 * sliders and scrollbars in it against exact colours. The expected colours are written out here
 * and not read from the theme, so a change to the theme's groove or cream must be made here too.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

/// <summary>The game's sliders and scrollbars wear the theme's groove, knob and label, not the engine's plain greys.</summary>
public sealed class WidgetColourTests
{
    private static readonly Colour Groove = Colour.FromHex(0x0F1318, 190);
    private static readonly Colour Cream = Colour.FromHex(0xF4F1EA);

    /// <summary>
    /// The slider number is a minimum and the scrollbar number is exact. Assert.All passes on an
    /// empty list, so without these counts a scene that built no widgets would pass.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainLevel, 6, 0)]
    [InlineData(SceneNames.FreePlay, 6, 0)]
    [InlineData(SceneNames.Settings, 1, 0)]
    [InlineData(SceneNames.LevelSelection, 0, 1)]
    public void Every_slider_and_scrollbar_a_scene_builds_is_in_the_themes_colours(string scene, int atLeastSliders, int scrollbars)
    {
        var f = new ScreenFixture(scene);
        var widgets = new List<UiElement>();
        foreach (var root in f.World.Roots)
        {
            Collect(root, widgets);
        }

        var sliders = widgets.OfType<Slider>().ToList();
        Assert.True(sliders.Count >= atLeastSliders, $"{sliders.Count} sliders");
        Assert.All(sliders, s => Assert.Equal((Groove, Cream, Cream), (s.TrackColour, s.KnobColour, s.LabelColour)));
        var bars = widgets.OfType<Scrollbar>().ToList();
        Assert.Equal(scrollbars, bars.Count);
        Assert.All(bars, b => Assert.Equal(Groove, b.TrackColour));
    }

    private static void Collect(SceneObject o, List<UiElement> into)
    {
        // Goes through all components instead of asking for one type, so an object with several UI
        // elements yields each of them.
        foreach (var c in o.Components)
        {
            if (c is UiElement e)
            {
                into.Add(e);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), into);
        }
    }
}
