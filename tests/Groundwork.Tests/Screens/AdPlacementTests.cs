/*
 * Opens the menu, win, fail or level screen, uses one button and compares the ad counts with the
 * number the row expects. The setup callback seeds the preferences and the loaded flag is set
 * before the button is used. Menu and result buttons are pressed as widgets, level buttons go
 * through the pause script, and Escape arrives as synthetic keys. The counts are read one frame
 * later.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

public class AdPlacementTests
{
    private static readonly GameSettings Slide = new() { Menu = "slide" };

    /// <summary>
    /// With an interstitial loaded, a button shows one exactly when it hands the gate an accepted
    /// name: a misspelt or wrongly cased placement shows nothing.
    /// </summary>
    [Theory]
    [InlineData("Menu", "buttons", "Play", 1)]
    [InlineData("Menu", "slide", "Play", 0)]
    [InlineData("Win", "buttons", "Retry", 1)]
    [InlineData("Win", "buttons", "Next", 1)]
    [InlineData("Win", "buttons", "Home", 1)]
    [InlineData("Fail", "buttons", "Retry", 1)]
    [InlineData("Fail", "buttons", "Home", 1)]
    [InlineData("MainLevel", "buttons", "Pause", 1)]
    [InlineData("MainLevel", "buttons", "Retry", 1)]
    [InlineData("MainLevel", "buttons", "Home", 1)]
    [InlineData("MainLevel", "buttons", "Resume", 0)]
    [InlineData("MainLevel", "buttons", "Escape", 0)]
    public void Each_leaving_button_passes_the_gate_with_its_placement_and_the_others_never_ask(string scene, string menu, string button, int shown)
    {
        var f = new ScreenFixture(scene, t =>
        {
            t.Preferences.SetInt(PrefKeys.IsFirstTime, 2);
            t.Preferences.SetInt(PrefKeys.CurrentLevel, 1);
        }, settings: menu == "slide" ? Slide : null);
        // Set before the button is used, so a count of 0 cannot be put down to an ad that was not
        // ready.
        f.Test.Ads.InterstitialLoaded = true;
        f.Test.Frames(1);
        if (scene == "MainLevel")
        {
            var pause = f.Script<Groundwork.Screens.pausemenu>();
            if (button == "Escape")
            {
                // The help card takes the keys while it is up: Enter closes it first, as a player does.
                f.World.Input.SetSyntheticKey(Key.Enter, true);
                f.Test.Frames(1);
                f.World.Input.SetSyntheticKey(Key.Enter, false);
                f.Test.Frames(1);
                f.World.Input.SetSyntheticKey(Key.Escape, true);
                f.Test.Frames(1);
                f.World.Input.SetSyntheticKey(Key.Escape, false);
                // Proves that Escape did pause the level; otherwise the 0 expected for this row
                // could come from a key that did nothing.
                Assert.Equal(0f, f.World.Clock.TimeScale);
            }
            else
            {
                pause.OnButtonClick(button);
            }
        }
        else
        {
            f.Object(button).Require<Button>().Press();
        }

        f.Test.Frames(1);
        Assert.Equal(shown, f.Test.Ads.InterstitialsShown);
        // A 0 here is stricter than no ad shown: the button must not even have asked whether one
        // was loaded.
        Assert.Equal(shown, f.Test.Ads.LoadedQueries);
    }
}
