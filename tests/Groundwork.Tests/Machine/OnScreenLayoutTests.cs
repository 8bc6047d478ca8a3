/*
 * Loads a level screen, feeds it simulated keys, pointer moves and pad axes, and checks which
 * on-screen controls are drawn as a result. The tests get their screen from Level3, which puts the
 * settings in place, closes the help card and leaves the level ready for input. Input takes effect
 * only when frames are stepped, so the helpers pair the two. Two kinds of state are kept apart:
 * the Hidden flags, which the layout may change, and the active flags, which it must leave alone.
 * IsCompact is the state with the touch controls hidden.
 */
using System.Numerics;
using Groundwork.Machine.Panels;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Tests.Screens;
using Groundwork.Ui;

namespace Groundwork.Tests.Machine;

public sealed class OnScreenLayoutTests
{
    private static readonly string[] TouchControls = ["Gasbtn", "Backbtn", "Leftbtn", "Rightbtn", "Handbrakebtn"];

    /// <summary>Level 3, the excavator with its arm panel, open and its help card closed.</summary>
    private static ScreenFixture Level3(string mode, float uiScale = 1f, Key gas = Key.W)
    {
        // Level, key binding and settings go in through the callback, so they are in place before
        // the frames below are stepped.
        var f = new ScreenFixture(SceneNames.MainLevel, t =>
        {
            t.Preferences.SetInt(PrefKeys.CurrentLevel, 3);
            t.World.Services.Bindings.Bind(GameControls.Gas, gas);
            GameSettings.Of(t.World).OnScreenControls = mode;
            GameSettings.Of(t.World).UiScale = uiScale;
        });
        f.Test.Frames(2);
        // Rows counts from zero, so level 3 is row 2. Its Popup value completes the name of the
        // help card, and pressing the button on that object closes the card.
        f.Object($"Help{LevelList.Table.Rows[2].Popup}").Require<Button>().Press();
        f.Test.Frames(2);
        return f;
    }

    private static bool[] TouchHidden(ScreenFixture f) => [.. TouchControls.Select(n => f.Object(n).Require<Button>().Hidden)];

    /// <summary>
    /// Both the panel and its text must be unhidden, so a false result means that at least one of
    /// them is hidden, not that both are.
    /// </summary>
    private static bool HintsShown(ScreenFixture f) => !f.Object("KeyHints").Require<Panel>().Hidden && !f.Object("KeyHintText").Require<Text>().Hidden;

    /// <summary>Every object under the machine controls with its own active flag.</summary>
    private static List<(string, bool)> ActiveStates(ScreenFixture f)
    {
        // The walk is depth first, so comparing two of these lists checks names, flags and child
        // order together. ActiveSelf is the object's own flag, so switching off a parent shows as
        // one changed entry.
        var states = new List<(string, bool)>();
        void Walk(SceneObject o)
        {
            states.Add((o.Name, o.ActiveSelf));
            for (var i = 0; i < o.ChildCount; i++)
            {
                Walk(o.GetChild(i));
            }
        }

        Walk(f.Object("mobilecontrols"));
        // Added by name, so its flag is compared whether or not the walk reaches it.
        states.Add(("craneslider", f.Object("craneslider").ActiveSelf));
        return states;
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so the game sees both a press and a
    /// release.
    /// </summary>
    private static void Tap(ScreenFixture f, Key key)
    {
        f.World.Input.SetSyntheticKey(key, true);
        f.Test.Frames(1);
        f.World.Input.SetSyntheticKey(key, false);
        f.Test.Frames(1);
    }

    private static void MouseTo(ScreenFixture f, Vector2 at, bool orbiting = false)
    {
        // The secondary button is set before the pointer moves and let go only after the frame, so
        // the frame that sees the new position also sees the orbiting.
        f.World.Input.SetDeviceSecondary(orbiting);
        f.World.Input.SetDevicePointer(at, false);
        f.Test.Frames(1);
        f.World.Input.SetDeviceSecondary(false);
    }

    /// <summary>
    /// In auto the controls start drawn, go away on a key press and come back for the mouse, while
    /// the other two settings hold one answer through all three stages.
    /// </summary>
    [Theory]
    [InlineData("auto", false, true, false)]
    [InlineData("always", false, false, false)]
    [InlineData("never", true, true, true)]
    public void The_setting_decides_when_the_touch_controls_are_drawn_and_never_what_is_active(string mode, bool hiddenAtStart, bool hiddenAfterKeys, bool hiddenAfterMouse)
    {
        var f = Level3(mode);
        // Taken before any input and compared at the very end. In auto the controls have been
        // hidden and drawn again by then, so hiding them by deactivating objects would show up
        // here.
        var states = ActiveStates(f);
        var gas = f.Object("Gasbtn").Require<Button>();
        Assert.All(TouchHidden(f), h => Assert.Equal(hiddenAtStart, h));
        Assert.Equal(hiddenAtStart, HintsShown(f));

        // The key stays down until the checks are done, because IsHeld is read while the pedal is
        // being worked.
        f.World.Input.SetSyntheticKey(Key.W, true);
        f.Test.Frames(2);
        Assert.All(TouchHidden(f), h => Assert.Equal(hiddenAfterKeys, h));
        Assert.Equal(hiddenAfterKeys, HintsShown(f));
        Assert.True(gas.IsHeld, "the gas key works the pedal however it is drawn");
        f.World.Input.SetSyntheticKey(Key.W, false);
        f.Test.Frames(1);

        // In auto the pedal is hidden at this point, and the pointer over its centre must still
        // bring the controls back.
        MouseTo(f, gas.Centre);
        Assert.All(TouchHidden(f), h => Assert.Equal(hiddenAfterMouse, h));
        Assert.Equal(hiddenAfterMouse, HintsShown(f));
        Assert.Equal(states, ActiveStates(f));
    }

    [Fact]
    public void In_auto_the_touch_controls_come_back_only_for_the_mouse_on_them_and_the_hints_name_the_keys_as_bound_or_the_pad()
    {
        var f = Level3("auto", gas: Key.I);
        var layout = f.Script<OnScreenLayout>();
        var gas = f.Object("Gasbtn").Require<Button>();
        // The controls start out drawn in auto, so this key press is what makes the layout compact
        // and shows the hints.
        Tap(f, Key.Space);
        Assert.Equal("I / S  drive      A / D  steer      Space  handbrake      F1  all controls", f.Object("KeyHintText").Require<Text>().Value);

        // The mouse elsewhere on the view, or sweeping over the pedal while it orbits the view, changes nothing.
        MouseTo(f, new Vector2(960, 600));
        MouseTo(f, gas.Centre, orbiting: true);
        Assert.True(layout.IsCompact);

        // Half a trigger pull must not switch the hints to the pad and a full pull must, which
        // puts the threshold somewhere from 0.5 up to 1.
        f.World.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f);
        f.Test.Frames(1);
        Assert.False(layout.ShowsPad);
        f.World.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        f.Test.Frames(1);
        Assert.True(layout.ShowsPad);
        Assert.StartsWith("RT / LT  drive", f.Object("KeyHintText").Require<Text>().Value, StringComparison.Ordinal);
        f.World.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);

        MouseTo(f, f.Object("Handbrakebtn").Require<Button>().Centre);
        Assert.False(layout.IsCompact);
        Assert.All(TouchHidden(f), Assert.False);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    public void The_arm_and_bed_panels_keep_out_of_the_middle_of_the_view_in_both_layouts(float uiScale)
    {
        var f = Level3("auto", uiScale);
        f.Object("craneslider").SetActive(true);
        foreach (var compact in new[] { false, true })
        {
            // The layout starts out full in auto, so the first pass needs no input. The order of
            // the two passes matters, because the tap only leads from full to compact.
            if (compact)
            {
                Tap(f, Key.W);
            }

            Assert.Equal(compact, f.Script<OnScreenLayout>().IsCompact);
            foreach (var panel in new[] { "ArmPanel", "slider1", "slider2", "slider3", "slider4", "craneslider", "slider5" })
            {
                var e = f.Object(panel).Get<UiElement>()!;
                var half = e.ScaledSize.X / 2;
                // The whole width counts, not just the centre: on a view 1200 wide a panel must
                // end before 400 or begin after 800.
                Assert.True(e.Centre.X + half < UiKit.Width / 3 || e.Centre.X - half > UiKit.Width * 2 / 3, $"{panel} spans {e.Centre.X - half} to {e.Centre.X + half}");
            }

            // Drawn over the steering arrows the arm panel would hide them: it stands above them.
            var arm = f.Object("ArmPanel").Require<Panel>();
            var left = f.Object("Leftbtn").Require<Button>();
            // Y grows upwards here, so the bottom edge is the centre less half the height. The
            // check below applies to the full layout only, since the arrows are hidden in the
            // compact one.
            var bottom = arm.Centre.Y - (arm.ScaledSize.Y / 2);
            Assert.True(compact || bottom > left.Centre.Y + (left.ScaledSize.Y / 2), $"the arm panel's bottom at {bottom}");
        }
    }
}
