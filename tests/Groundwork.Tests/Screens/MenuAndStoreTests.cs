/*
 * Opens the menu and store screens on an in-memory test world and checks what they store, log,
 * animate and open. Each test builds its own ScreenFixture, whose callback seeds preferences
 * before the screen opens, then steps at least one frame so the scene's scripts have run before
 * anything is asserted. Buttons are mostly worked by calling the handlers of the script found by
 * type; the last test goes through synthetic keys and a pad button instead. Results are read back
 * from the preferences, the log, the list of tween requests and the counters on the test ads.
 */
using Groundwork.Platform.Tweening;
using Groundwork.Screens;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

public class MenuAndStoreTests
{
    [Fact]
    public void A_first_run_turns_sound_on_and_the_first_play_press_skips_the_ad()
    {
        var f = new ScreenFixture("Menu", t => t.Preferences.SetInt(PrefKeys.IsFirstTime, 1));
        f.Test.Frames(1);
        Assert.Equal("On", f.Test.Preferences.GetString(PrefKeys.Sound));
        Assert.Equal(1, f.Test.Preferences.GetInt(PrefKeys.OneTimeSoundCheck));
        Assert.Contains("SoundOn", f.Logs);
        Assert.True(f.Object("OffTexture").ActiveSelf);
        Assert.Equal(1f, f.World.Audio.MasterVolume);
        // With an ad ready, zero queries after the first press proves that the press never asked,
        // not that it asked and found none.
        f.Test.Ads.InterstitialLoaded = true;
        f.Script<MainMenuBtns>().Play();
        Assert.Equal(2, f.Test.Preferences.GetInt(PrefKeys.IsFirstTime));
        Assert.Equal(0, f.Test.Ads.LoadedQueries);
        // The first press moved IsFirstTime from 1 to 2, so this one takes the ordinary path and
        // shows the ad.
        f.Script<MainMenuBtns>().Play();
        Assert.Equal(1, f.Test.Ads.InterstitialsShown);
        Assert.Equal("Loading", Loading.levelName);
    }

    [Fact]
    public void Sound_stored_off_starts_silent_and_the_switch_toggles_it()
    {
        var f = new ScreenFixture("Menu", t =>
        {
            // OneTimeSoundCheck is the key a first run sets when it turns the sound on; storing 1
            // here lets the stored "Off" survive the opening.
            t.Preferences.SetString(PrefKeys.Sound, "Off");
            t.Preferences.SetInt(PrefKeys.OneTimeSoundCheck, 1);
        });
        f.Test.Frames(1);
        Assert.Equal(0f, f.World.Audio.MasterVolume);
        // The names run opposite to the state: onTexture is active while the sound is off,
        // OffTexture while it is on.
        Assert.True(f.Object("onTexture").ActiveSelf);
        var sound = f.Script<SoundOnOffCanvas>();
        sound.Musicon();
        Assert.Equal("On", f.Test.Preferences.GetString(PrefKeys.Sound));
        Assert.Equal(1f, f.World.Audio.MasterVolume);
        sound.Musicon();
        Assert.Equal("Off", f.Test.Preferences.GetString(PrefKeys.Sound));
        Assert.Equal(0f, f.World.Audio.MasterVolume);
        // The exact match drops lines such as "SoundOn", leaving one line for each toggle, in
        // order.
        Assert.Equal(["On", "Off"], f.Logs.Where(l => l is "On" or "Off"));
    }

    [Fact]
    public void The_menu_pops_its_five_elements_in_with_scale_to_requests()
    {
        var f = new ScreenFixture("Menu");
        f.Test.Frames(1);
        var requests = f.World.Tweens.Requests;
        Assert.Equal(["Tittle", "Play", "Musicon", "Store", "More"], requests.Select(r => r.Target.Name));
        Assert.All(requests, r => Assert.Equal(Groundwork.Platform.Tweening.TweenKind.ScaleTo, r.Kind));
        // Values are compared boxed, so type counts as well as size: an int 1 would not equal the
        // float 1.0f. The cast in the first tuple fixes the element type for the rest.
        Assert.Equal([("x", (object)1.0f), ("y", 1.0f), ("time", 0.8f), ("delay", 0.5f), ("islocal", true), ("easetype", "spring")], requests[0].Parameters);
    }

    [Fact]
    public void The_sliding_menu_jumps_its_seven_elements_off_screen_and_its_buttons_only_open_screens_or_log()
    {
        // The "slide" setting selects the other menu entrance. IsFirstTime starts at 1 so the end
        // of the test can show that this menu's Play leaves it alone.
        var f = new ScreenFixture("Menu", t => t.Preferences.SetInt(PrefKeys.IsFirstTime, 1), settings: new GameSettings { Menu = "slide" });
        f.Test.Frames(1);
        var requests = f.World.Tweens.Requests;
        Assert.Equal(["Tittle", "Play", "Musicon", "Store", "RemoveAds", "Rateus", "Popup"], requests.Select(r => r.Target.Name));
        Assert.All(requests, r => Assert.Equal(Groundwork.Platform.Tweening.TweenKind.MoveFrom, r.Kind));
        (string, object)[][] expected =
        [
            [("y", 2500), ("delay", 0.65f), ("islocal", true), ("easetype", "spring")],
            [("y", -2000), ("delay", 1.35f), ("islocal", true), ("easetype", "spring")],
            [("y", -2000), ("delay", 1.15f), ("islocal", true), ("easetype", "spring")],
            [("y", -2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring")],
            [("x", -2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring")],
            [("y", -2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring")],
            [("x", 2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring")],
        ];
        Assert.Equal(expected, requests.Select(r => r.Parameters.ToArray()));
        // One frame is far shorter than the 0.65 delay, so the title standing at 2500 shows that a
        // MoveFrom request places its target at the start point at once and does not wait for the
        // delay.
        Assert.Equal(2500f, f.Object("Tittle").Transform.LocalPosition.Y);
        Assert.Equal(-2000f, f.Object("RemoveAds").Transform.LocalPosition.X);

        var menu = f.Script<MenuAnim>();
        menu.RemoveAds();
        menu.AddBtn();
        menu.Instructionbtn();
        menu.Rateus();
        // Only the last four lines are taken, since opening the screen may log lines of its own.
        Assert.Equal(["Remove ads", "AddBtn....", "Instructionbtn....", "RateUs...."], f.Logs.TakeLast(4));
        f.Test.Ads.InterstitialLoaded = true;
        // A different name is put in first, so finding "Loading" afterwards proves it was written
        // by the press or the frame that follows.
        Loading.levelName = "Menu";
        menu.Play();
        f.Test.Frames(1);
        Assert.Equal("LevelSelection", f.World.OpenScene);
        Assert.Equal("Loading", Loading.levelName);
        Assert.Equal(1, f.Test.Preferences.GetInt(PrefKeys.IsFirstTime));
        Assert.Equal(0, f.Test.Ads.LoadedQueries);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void The_store_unlocks_every_level_and_removes_ads(int count)
    {
        // One count lies below 15 and one above. Both must end at 15, so the purchase assigns the
        // number and does not merely raise it: 16 comes down to 15.
        var f = new ScreenFixture("Store", t => t.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, count));
        f.Test.Frames(1);
        var store = f.Script<storeanim>();
        store.Levels();
        store.Noads();
        Assert.Equal(15, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.Equal(1, f.Test.Preferences.GetInt(PrefKeys.NoAdsBuy));
        Assert.Equal(["Levels....", "Noads...."], f.Logs.Where(l => l.EndsWith("....", StringComparison.Ordinal)));
        // The replacements let the two card names pass with either a capital or a small first
        // letter; the order of the requests still has to match.
        Assert.Equal(["Title", "levelsCard", "Home", "noadsCard", "More", "Rateus"], f.World.Tweens.Requests.Select(r => r.Target.Name.Replace("LevelsCard", "levelsCard", StringComparison.Ordinal).Replace("NoadsCard", "noadsCard", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_stores_offers_answer_the_arrows_Enter_and_the_pad()
    {
        var f = new ScreenFixture("Store", t => t.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, 3));

        // The boot object would open the menu a second in; this test stays in the store.
        f.World.Remove(f.Object("GameConfigs"));
        var input = f.World.Input;
        // The key is held for one frame so the screen sees it go down, then released for one frame
        // so the next tap counts as a new press.
        void Tap(Groundwork.Platform.Input.Key key)
        {
            input.SetSyntheticKey(key, true);
            f.Test.Frames(1);
            input.SetSyntheticKey(key, false);
            f.Test.Frames(1);
        }

        f.Test.Frames(1);
        // Right then Enter must buy the second offer alone: NoAdsBuy becomes 1 while the level
        // count stays at 3, which shows that the focus began on the levels offer.
        Tap(Groundwork.Platform.Input.Key.Right);
        Tap(Groundwork.Platform.Input.Key.Enter);
        Assert.Equal(1, f.Test.Preferences.GetInt(PrefKeys.NoAdsBuy));
        Assert.Equal(3, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));

        // Left returns the focus to the levels offer, and the pad's South button works it as Enter
        // would, taking the count from 3 to 15.
        Tap(Groundwork.Platform.Input.Key.Left);
        input.SetGamepadButton(Groundwork.Platform.Input.GamepadButton.South, true);
        f.Test.Frames(1);
        Assert.Equal(15, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));

        // Once the entrance has brought the cards in, the frame stands on the offer it works.
        f.Test.Frames(180);
        Assert.Equal(f.Object("Levels").Transform.Position, f.Object("Focus").Transform.Position);
    }
}
