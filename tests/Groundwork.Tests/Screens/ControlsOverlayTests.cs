/*
 * Checks the controls card and the on-screen controls of a level against the machine driven, the
 * key bindings and the player's settings. Level opens the first level that uses the wanted
 * machine, builds the overlay during setup and closes the help card, so the tests start with the
 * keys free. Tap then sends whole key presses and Row reads a card line back as text. The last two
 * tests look past the card, at the sliders, pedals and panels themselves.
 */
using Groundwork.Machine.Driving;
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Scenes;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Tests.Screens;

public sealed class ControlsOverlayTests
{
    /// <summary>
    /// Level numbers start at 1 and table rows at 0, hence the added one. A machine that no row
    /// uses would give 0, and Level would then fail on row -1.
    /// </summary>
    private static int FirstLevelWith(LevelTable.Machine machine) => LevelList.Table.Rows.ToList().FindIndex(r => r.Machine == machine) + 1;

    /// <summary>
    /// The settings are changed before the overlay is built, so it is built with them in force. The
    /// overlay leaves the callback through the captured local, which is set by the time the
    /// fixture's constructor returns.
    /// </summary>
    private static (ScreenFixture Level, ControlsOverlay Overlay) Level(LevelTable.Machine machine, Action<GameSettings>? settings = null)
    {
        ControlsOverlay? overlay = null;
        var f = new ScreenFixture(SceneNames.MainLevel, t =>
        {
            t.Preferences.SetInt(PrefKeys.CurrentLevel, FirstLevelWith(machine));
            settings?.Invoke(GameSettings.Of(t.World));
            overlay = ControlsOverlayUi.Build(t.World);
        });
        f.Test.Frames(2);

        // The level's help card is closed, as a player starts playing: nothing beneath it takes keys.
        f.Object($"Help{LevelList.Table.Rows[FirstLevelWith(machine) - 1].Popup}").Require<Button>().Press();
        f.Test.Frames(1);
        return (f, overlay!);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a second Tap of the same key counts as
    /// a new press.
    /// </summary>
    private static void Tap(ScreenFixture f, Key key)
    {
        f.World.Input.SetSyntheticKey(key, true);
        f.Test.Frames(1);
        f.World.Input.SetSyntheticKey(key, false);
        f.Test.Frames(1);
    }

    private static string[] Row(ControlsOverlay overlay, int i) => [overlay.Rows[i].Action.Value, overlay.Rows[i].Keys.Value, overlay.Rows[i].Pad.Value];

    [Fact]
    public void F1_shows_the_trucks_card_and_Escape_closes_it_without_pausing_the_level()
    {
        var (f, overlay) = Level(LevelTable.Machine.Truck);
        Tap(f, Key.F1);
        Assert.True(overlay.IsShowing);
        Assert.Equal("Truck controls", overlay.Title!.Value);
        Assert.Equal(["Gas", "W / Up", "right trigger"], Row(overlay, 0));
        // ActiveSelf is part of the match because a hidden row with the right words would tell the
        // player nothing.
        Assert.Contains(overlay.Rows, r => r.Row.ActiveSelf && r.Action.Value == "Bed up / down" && r.Keys.Value == "X / Z");
        Assert.False(overlay.Diagram!.ActiveInHierarchy);

        Tap(f, Key.Escape);
        Assert.False(overlay.IsShowing);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        Assert.False(f.Object("ResumeMenuParent").ActiveSelf);

        // With the card gone the same key reaches the level and pauses it, which shows that the
        // first Escape was used up by the card.
        Tap(f, Key.Escape);
        Assert.Equal(0f, f.World.Clock.TimeScale);
    }

    [Fact]
    public void The_excavators_card_shows_the_keys_as_bound_and_the_sticks_in_the_chosen_pattern()
    {
        var (f, overlay) = Level(LevelTable.Machine.Excavator, s => s.ArmPattern = "sae");
        // Bound after the overlay was built, so the "I" in "I / F" below has to be picked up later
        // than Build. The F is boom down, left as it was.
        f.World.Services.Bindings.Bind(GameControls.BoomUp, Key.I);
        f.World.Input.SetGamepadButton(GamepadButton.View, true);
        f.Test.Frames(1);
        f.World.Input.SetGamepadButton(GamepadButton.View, false);
        f.Test.Frames(1);

        Assert.Equal("Excavator controls", overlay.Title!.Value);
        Assert.True(overlay.Diagram!.ActiveInHierarchy);
        Assert.Contains(overlay.Rows, r => r.Action.Value == "Boom up / down" && r.Keys.Value == "I / F" && r.Pad.Value == "left stick back / fwd");
        // Only the first two labels of each stick are compared, the pair that the arm pattern
        // swaps between the sticks.
        Assert.Equal(["Boom down", "Boom up"], overlay.LeftStick[..2].Select(t => t.Value));
        Assert.Equal(["Stick out", "Stick in"], overlay.RightStick[..2].Select(t => t.Value));

        Tap(f, Key.F1);
        Assert.False(overlay.IsShowing);
    }

    [Theory]
    [InlineData("iso", GamepadAxis.RightY, GamepadAxis.LeftY)]
    [InlineData("sae", GamepadAxis.LeftY, GamepadAxis.RightY)]
    public void The_arm_pattern_puts_boom_and_stick_on_the_sticks_and_the_excavator_steers_by_the_dpad(string pattern, GamepadAxis boom, GamepadAxis stick)
    {
        var (f, _) = Level(LevelTable.Machine.Excavator, s => s.ArmPattern = pattern);
        Assert.Equal(boom, f.Object("slider2").Require<Slider>().Axis);
        Assert.Equal(stick, f.Object("slider3").Require<Slider>().Axis);
        Assert.Equal(GamepadAxis.LeftX, f.Object("slider1").Require<Slider>().Axis);
        // The left stick's sideways axis already moves slider1, so it must not steer the excavator
        // as well; Player1 has no such clash and keeps stick steering.
        Assert.False(f.Object("player2").Require<VehicleController>().Mapping!.StickSteers);
        Assert.True(f.Object("Player1").Require<VehicleController>().Mapping!.StickSteers);
        Assert.Equal(GamepadButton.DpadLeft, f.Object("Leftbtn").Require<Button>().PadButton);

        // Pushing the boom's stick forward lowers the boom: its angle grows.
        f.Object("mobilecontrols").SetActive(true);
        var slider = f.Object("slider2").Require<Slider>();
        var before = slider.Value;
        f.World.Input.SetGamepadAxis(boom, 1f);
        // Ten frames give the slider time to move. Only the direction is checked, so its speed may
        // change freely.
        f.Test.Frames(10);
        Assert.True(slider.Value > before);
    }

    [Fact]
    public void The_ui_scale_shrinks_the_controls_towards_their_corners_and_the_pedals_keep_together()
    {
        // The same level is opened at the default scale and at 0.75, and expected positions are
        // worked out from the first, so moving a control in the layout does not break them.
        var (plain, _) = Level(LevelTable.Machine.Truck);
        var (scaled, _) = Level(LevelTable.Machine.Truck, s => s.UiScale = 0.75f);
        var at = plain.Object("Gasbtn").Transform.Position;
        var shrunk = scaled.Object("Gasbtn").Transform;

        Assert.Equal(0.75f, shrunk.LocalScale.X);
        // It is the distance to the right edge that shrinks: a pedal 200 from the edge at full
        // size stands 150 from it at 0.75. The height below is measured from the bottom edge, and
        // the timer's from the top.
        Assert.Equal(UiKit.Width - ((UiKit.Width - at.X) * 0.75f), shrunk.Position.X, 3);
        Assert.Equal(at.Y * 0.75f, shrunk.Position.Y, 3);
        Assert.Equal(UiKit.Height - ((UiKit.Height - plain.Object("TimerPanel").Transform.Position.Y) * 0.75f), scaled.Object("TimerPanel").Transform.Position.Y, 3);

        // The handbrake sits above the reverse pedal at every size: both shrink towards the bottom right corner.
        var brake = scaled.Object("Handbrakebtn").Transform.Position;
        var reverse = scaled.Object("Backbtn").Transform.Position;
        Assert.Equal(plain.Object("Handbrakebtn").Transform.Position.Y * 0.75f, brake.Y, 3);
        // The limit is 0.75 × 350 / 2 = 131.25, so centres that close or closer fail.
        Assert.True(brake.Y - reverse.Y > 0.75f * (150 + 200) / 2, "the handbrake overlaps the reverse pedal");
    }
}
