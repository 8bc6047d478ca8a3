/*
 * Checks the swipe selector, which eases a scrollbar to the nearest item once the pointer is
 * released, and the pause menu, which is worked by button names and by Escape. Selector and Paused
 * each build a small scene by hand and return the world with the objects under test. The
 * scrollbar's value and the clock's time scale carry the state: the tests set them directly, run
 * frames and read them back.
 */
using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Screens;

public class SwipeAndPauseTests
{
    /// <summary>
    /// The locals are filled inside the scene builder, which has run by the time Open returns,
    /// hence the null-forgiving marks. Items are the children of the row that carries the menu, so
    /// a child's index is its item's index.
    /// </summary>
    private static (TestWorld World, SwipeMenu Menu, Scrollbar Bar) Selector(int items)
    {
        SwipeMenu? menu = null;
        Scrollbar? bar = null;
        var t = new TestWorld().Open("S", w =>
        {
            var b = w.Create("Bar");
            b.Transform.LocalPosition = new Vector3(5000, 5000, 0);
            bar = b.Add(new Scrollbar());
            var row = w.Create("Row");
            for (var i = 0; i < items; i++)
            {
                w.Create($"Item{i}", row);
            }

            menu = row.Add(new SwipeMenu { scrollbar = b });
        });
        return (t, menu!, bar!);
    }

    [Fact]
    public void Five_items_released_at_point_six_two_snap_to_the_middle_one()
    {
        var (t, menu, bar) = Selector(5);
        t.World.Input.SetSyntheticPointer(true);
        bar.Value = 0.62f;
        t.Frames(1);
        t.World.Input.SetSyntheticPointer(false);
        t.Frames(1);
        // Five items rest at 0, 0.25, 0.5, 0.75 and 1. From 0.62 the middle is 0.12 away and the
        // next one 0.13, so the middle wins. One frame covers a tenth of the gap: 0.62 - 0.012 =
        // 0.608.
        Assert.Equal(0.608f, bar.Value, 4);
        t.Frames(200);
        Assert.Equal(0.5f, bar.Value, 3);
        var middle = menu.Object.GetChild(2).Transform.LocalScale;
        Assert.Equal(1.2f, middle.X, 2);
        // The scale is set in X and Y only, which leaves Z at zero. The selected item grows to 1.2
        // and the others shrink to 0.8.
        Assert.Equal(0f, middle.Z);
        Assert.Equal(0.8f, menu.Object.GetChild(0).Transform.LocalScale.X, 2);
        Assert.Contains(t.Log.Lines, l => l.Text == "Current Selected Level2" && l.Level == Groundwork.Platform.Logging.LogLevel.Warning);
    }

    /// <summary>
    /// With two items, resting at 0 and 1, a release at 0.5 lies exactly on the boundary and
    /// belongs to neither. One item or none leaves no spacing to measure by. In these cases the bar
    /// must stay where it was and the items keep their scale of one.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f)]
    [InlineData(1, 0.3f)]
    [InlineData(0, 0.3f)]
    public void Boundaries_and_a_single_item_select_nothing(int items, float release)
    {
        var (t, menu, bar) = Selector(items);
        t.World.Input.SetSyntheticPointer(true);
        bar.Value = release;
        t.Frames(1);
        t.World.Input.SetSyntheticPointer(false);
        t.Frames(30);
        Assert.Equal(release, bar.Value);
        Assert.DoesNotContain(t.Log.Lines, l => l.Text.StartsWith("Current Selected Level", StringComparison.Ordinal));
        for (var i = 0; i < items; i++)
        {
            Assert.Equal(Vector3.One, menu.Object.GetChild(i).Transform.LocalScale);
        }
    }

    /// <summary>
    /// Returns a game that is running, not paused. The frame at the end lets the menu start, after
    /// which its resume panel is hidden.
    /// </summary>
    private static (TestWorld World, pausemenu Menu, SceneObject Controls) Paused()
    {
        pausemenu? menu = null;
        SceneObject? controls = null;
        var t = new TestWorld();
        t.World.Scenes.Register("Loading", _ => { });
        t.Open("MainLevel", w =>
        {
            controls = w.Create("controls");
            menu = w.Create("Pause").Add(new pausemenu { controls = controls, Pausemenu = w.Create("PauseButton"), ResumeMenuParent = w.Create("Panel") });
        });
        t.Frames(1);
        return (t, menu!, controls!);
    }

    private static void Back(TestWorld t)
    {
        t.World.Input.SetSyntheticKey(Key.Escape, true);
        t.Frames(1);
        t.World.Input.SetSyntheticKey(Key.Escape, false);
        t.Frames(1);
    }

    [Fact]
    public void The_pause_button_hides_the_controls_and_the_back_key_resumes_without_showing_them()
    {
        var (t, menu, controls) = Paused();
        Assert.False(menu.ResumeMenuParent!.ActiveSelf);
        menu.OnButtonClick("Pause");
        Assert.Equal(0f, t.World.Clock.TimeScale);
        Assert.False(controls.ActiveSelf);
        Back(t);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        Assert.True(menu.Pausemenu!.ActiveSelf);
        // Resuming by Escape brings back the time scale and the pause button, but the controls
        // that the button hid stay hidden.
        Assert.False(controls.ActiveSelf);
        // Button names are matched by case: "pause" is not "Pause", so time keeps running.
        menu.OnButtonClick("pause");
        Assert.Equal(1f, t.World.Clock.TimeScale);
    }

    [Fact]
    public void The_back_key_toggles_by_the_time_scale_alone()
    {
        var (t, menu, controls) = Paused();
        Back(t);
        Assert.Equal(0f, t.World.Clock.TimeScale);
        Assert.True(menu.ResumeMenuParent!.ActiveSelf);
        Back(t);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        // Resuming does not show the controls, so finding them active means that pausing by Escape
        // never hid them. It does not ask for an ad either.
        Assert.True(controls.ActiveSelf);
        Assert.Equal(0, t.Ads.LoadedQueries);

        // Time is stopped here without the menu's help. Escape still resumes, so the menu goes by
        // the clock and not by a paused flag of its own.
        t.World.Clock.TimeScale = 0f;
        Back(t);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        Assert.True(menu.Pausemenu!.ActiveSelf);
    }
}
