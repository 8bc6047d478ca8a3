/*
 * Drives the settings screen through a ScreenFixture by feeding synthetic input to its world and
 * running frames. The checks compare the object that holds the focus, the values in the player
 * settings and what the widgets show, so a key press is followed through to its effect in each.
 * Input takes effect only when a frame runs, which is why presses go through Tap or are followed
 * by a call to Frames. The other tests leave the screen and enter it from the menu, with the
 * loading scene in between.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Tests.Screens;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Holds the key for one frame and leaves it up for another, so the next call is a new press.
    /// Without the second frame, two taps of the same key could read as one long hold.
    /// </summary>
    private static void Tap(ScreenFixture f, Key key)
    {
        f.World.Input.SetSyntheticKey(key, true);
        f.Test.Frames(1);
        f.World.Input.SetSyntheticKey(key, false);
        f.Test.Frames(1);
    }

    [Fact]
    public void The_keyboard_alone_walks_the_screen_moves_a_slider_works_a_switch_and_binds_a_key()
    {
        var f = new ScreenFixture(SceneNames.Settings);
        var focus = f.Script<FocusFrame>();
        // Taken once and read again after each step: the screen changes this same object, so the
        // later asserts see the new values.
        var settings = f.World.Services.PlayerSettings.Current.Host;
        Assert.Equal("Volume", focus.Focused.Object.Name);

        Tap(f, Key.Left);
        Assert.Equal(0.95f, settings.Volume, 4);
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        Assert.Equal("OnScreenControls", focus.Focused.Object.Name);
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        Assert.Equal("Fullscreen", focus.Focused.Object.Name);
        Tap(f, Key.Enter);
        Assert.True(settings.Fullscreen);
        Assert.Equal("On", f.Object("Fullscreen").Require<Button>().Label);

        // Down the first column of keys to Gas, across to its neighbour and back, then bind it.
        for (var i = 0; i < 5; i++)
        {
            Tap(f, Key.Down);
        }

        Assert.Equal("BindGas", focus.Focused.Object.Name);
        // Right and Left cross between the two columns of key boxes. The focus has to come back to
        // BindGas, because Enter acts on whatever is focused.
        Tap(f, Key.Right);
        Assert.Equal("BindBucketOut", focus.Focused.Object.Name);
        Tap(f, Key.Left);
        Tap(f, Key.Enter);
        // Enter only sets the box waiting, shown by the dots. The next key is taken as the binding
        // and does not move the focus, so Down binds Gas here and the focus stays on BindGas.
        Assert.Equal("...", f.Object("BindGas").Require<Button>().Label);
        Tap(f, Key.Down);
        Assert.Equal(Key.Down, f.World.Services.Bindings.Primary(GameControls.Gas));
        Assert.Equal("BindGas", focus.Focused.Object.Name);
        Assert.Equal("Down", settings.Keys[GameControls.Gas]);

        // Down now works both gas and reverse: both rows show it.
        Assert.Equal(Theme.Danger, f.Object("BindGas").Require<Button>().Colour);
        // Reverse already answers to Down, so the clash marks its button and its label as well as
        // the Gas button. SteerLeft shares no key and keeps the ordinary colour.
        Assert.Equal(Theme.Danger, f.Object("BindReverse").Require<Button>().Colour);
        Assert.Equal(Theme.Danger, f.Object("LabelReverse").Require<Text>().Colour);
        Assert.Equal(Theme.SlateLight, f.Object("BindSteerLeft").Require<Button>().Colour);

        // A press of the mouse moves the frame to what it pressed.
        f.World.Input.SetDevicePointer(f.Object("ResetKeys").Require<Button>().Centre, true);
        f.Test.Frames(1);
        f.World.Input.SetDevicePointer(f.Object("ResetKeys").Require<Button>().Centre, false);
        f.Test.Frames(1);
        Assert.Equal("ResetKeys", focus.Focused.Object.Name);
        Assert.Equal(Key.W, f.World.Services.Bindings.Primary(GameControls.Gas));
        // A reset empties the map and writes no defaults into it: with no entry for Gas, the
        // binding falls back to W.
        Assert.Empty(settings.Keys);
        Assert.Equal(Theme.SlateLight, f.Object("BindReverse").Require<Button>().Colour);
    }

    [Fact]
    public void Escape_goes_back_to_the_menu_through_loading_unless_a_key_box_is_waiting()
    {
        var f = new ScreenFixture(SceneNames.Settings);
        // The menu is registered with an empty builder, so the scene name can be opened without
        // building the real menu.
        f.World.Scenes.Register(SceneNames.Menu, _ => { });
        f.Object("BindCamera").Require<Button>().Press();
        // While a box waits, Escape only ends the wait: the scene stays and Camera keeps C. It
        // takes a second Escape to leave.
        Tap(f, Key.Escape);
        Assert.Equal(SceneNames.Settings, f.World.OpenScene);
        Assert.False(f.Script<SettingsMenu>().IsWaiting);
        Assert.Equal(Key.C, f.World.Services.Bindings.Primary(GameControls.Camera));

        Tap(f, Key.Escape);
        f.Test.Frames(2);
        Assert.Equal(SceneNames.Menu, f.World.OpenScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_gear_or_its_key_opens_the_settings_through_loading(bool byKey)
    {
        var f = new ScreenFixture(SceneNames.Menu);
        f.Test.Frames(200);
        if (byKey)
        {
            f.World.Input.SetSyntheticKey(Key.O, true);
        }
        else
        {
            f.Object("Settings").Require<Button>().Press();
        }

        f.Test.Frames(1);
        // Either way in, one frame leads to Loading and two more lead to Settings. Checking after
        // the first frame proves that the loading scene is not skipped.
        Assert.Equal(SceneNames.Loading, f.World.OpenScene);
        f.Test.Frames(2);
        Assert.Equal(SceneNames.Settings, f.World.OpenScene);
    }
}
