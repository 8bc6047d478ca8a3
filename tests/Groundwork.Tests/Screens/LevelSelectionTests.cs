/*
 * Exercises the level selection screen from its stored unlock count to its locks, video button,
 * ads, sounds and row of cards. Open seeds the count and suits the tests of locks and rewards; Row
 * also seeds the level last played and removes the boot object, so tests can run many frames.
 * Input and ad events are set first and a frame is run before their effect is read, while direct
 * calls on the scripts and buttons are mostly checked at once. Bar and Marked report where the row
 * stands and which card is selected.
 */
using System.Numerics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Tweening;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

public class LevelSelectionTests
{
    /// <summary>
    /// A null count leaves the preference unwritten, so the screen has to supply the starting value
    /// itself; the first row of the next test expects 1.
    /// </summary>
    private static ScreenFixture Open(int? count) =>
        new("LevelSelection", t =>
        {
            if (count is { } c)
            {
                t.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, c);
            }
        });

    private static int ShownLocks(ScreenFixture f) => f.Script<levellocksnew>().Locks.Count(l => l.ActiveSelf);

    [Theory]
    [InlineData(null, 1, 14, true, 2)]
    [InlineData(5, 5, 10, true, 6)]
    [InlineData(14, 14, 1, true, 15)]
    [InlineData(15, 15, 0, false, 0)]
    [InlineData(16, 16, 0, false, 0)]
    public void The_count_decides_locks_the_video_button_and_unlock_all(int? stored, int count, int locks, bool buttons, int videoUnder)
    {
        // Level 1 has no lock, so Locks[0] belongs to level 2 and Locks[n - 2] to level n. A count
        // of 5 leaves 15 - 5 = 10 locks, with the video button under level 6, at Locks[4]. A
        // videoUnder of 0 means that the button is hidden and its place is not checked.
        var f = Open(stored);
        var screen = f.Script<levellocksnew>();
        Assert.Equal(count, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.Equal(locks, ShownLocks(f));
        Assert.Equal(buttons, screen.Videobtns!.ActiveSelf);
        Assert.Equal(buttons, f.Script<Levelbtns>().unlockallLevels!.ActiveSelf);
        if (videoUnder > 0)
        {
            var expected = screen.Locks[videoUnder - 2].Transform.Position + new Vector3(0, -100, 0);
            Assert.True(Vector3.Distance(expected, screen.Videobtns.Transform.Position) < 0.01f);
        }
    }

    [Fact]
    public void Locked_levels_ignore_presses_and_level_five_logs_itself()
    {
        var f = Open(5);
        var buttons = f.Script<Levelbtns>();
        buttons.Level6();
        f.Test.Frames(1);
        Assert.Equal("LevelSelection", f.World.OpenScene);
        buttons.Level5();
        // No frame is run after Level5, so the chosen level, the log line and the scene name must
        // all be set within the call.
        Assert.Equal(5, f.Test.Preferences.GetInt(PrefKeys.CurrentLevel));
        Assert.Contains("5", f.Logs);
        Assert.Equal("MainLevel", Loading.levelName);
    }

    [Fact]
    public void A_reward_unlocks_the_next_level_at_once_and_unlock_all_refreshes_nothing()
    {
        var f = Open(5);
        var screen = f.Script<levellocksnew>();
        screen.Videobtn();
        Assert.Equal(1, f.Test.Ads.RewardedShown);
        // Closing the ad is not enough: the count stays at 5 until the reward event arrives.
        f.Test.Ads.Emit(AdEventKind.Closed);
        f.Test.Frames(1);
        Assert.Equal(5, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        f.Test.Ads.Emit(AdEventKind.RewardEarned);
        f.Test.Frames(1);
        Assert.Equal(6, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        // With six levels open, level 6's lock at Locks[4] is gone and the button has moved on to
        // level 7's, at Locks[5].
        Assert.False(screen.Locks[4].ActiveSelf);
        Assert.True(screen.Locks[5].ActiveSelf);
        var underLevel7 = screen.Locks[5].Transform.Position + new Vector3(0, -100, 0);
        Assert.True(Vector3.Distance(underLevel7, screen.Videobtns!.Transform.Position) < 0.01f, $"the video button stands at {screen.Videobtns.Transform.Position}");

        f.Script<Levelbtns>().UnlockAllLevels();
        Assert.Equal(15, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        // The stored count is 15, yet the 15 - 6 = 9 locks from before are still drawn, as this
        // call does not refresh the screen.
        Assert.Equal(9, ShownLocks(f));
        Assert.True(screen.Videobtns.ActiveSelf);
        // The reward adds one to the stored 15 and does refresh the screen, so the remaining locks
        // and the button go together.
        f.Test.Ads.Emit(AdEventKind.RewardEarned);
        f.Test.Frames(1);
        Assert.Equal(16, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.Equal(0, ShownLocks(f));
        Assert.False(screen.Videobtns.ActiveSelf);
    }

    [Fact]
    public void The_entrance_requests_come_in_order_and_the_screen_registers_its_handler()
    {
        var f = Open(3);
        var requests = f.World.Tweens.Requests;
        Assert.Equal(["Tittle", "Store", "Home", "UnlockAllLevels"], requests.Select(r => r.Target.Name));
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f], requests.Select(r => r.Number("delay")!.Value));
        // The values are compared as boxed objects, so their types count too: -1500 must be an int
        // and the delay a float.
        Assert.Equal([("y", (object)-1500), ("delay", 0.8f), ("easetype", "spring")], requests[3].Parameters);
        Assert.NotNull(f.Test.Ads.Handler);
    }

    [Fact]
    public void A_reward_that_lands_after_the_screen_was_left_unlocks_nothing()
    {
        var f = Open(5);
        f.Script<levellocksnew>().Videobtn();
        f.Script<Levelbtns>().Home();
        // The frames let the menu replace this screen before the reward is sent, so the event
        // arrives with the screen already gone.
        f.Test.Frames(3);
        Assert.Equal(SceneNames.Menu, f.World.OpenScene);

        f.Test.Ads.Emit(AdEventKind.RewardEarned);
        f.Test.Frames(1);
        Assert.Equal(5, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.Equal(SceneNames.Menu, f.World.OpenScene);
    }

    /// <summary>
    /// Counts the one-shots named "click" and ignores other clips and loops, so a total of 0 says
    /// only that no click was played.
    /// </summary>
    private sealed class Clicks : Groundwork.Platform.Audio.IAudio
    {
        public int Count { get; private set; }

        public float MasterVolume { get; set; } = 1f;

        public void PlayOneShot(string clip, float volumeScale) => Count += clip == "click" ? 1 : 0;

        public void SetLoop(string clip, float volume, float pitch)
        {
        }
    }

    [Fact]
    public void A_locked_cards_press_makes_no_sound_and_an_open_cards_press_clicks()
    {
        var clicks = new Clicks();
        var f = new ScreenFixture("LevelSelection", t => t.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, 5), clicks);
        f.Object("Level6").Require<Groundwork.Platform.Ui.Button>().Press();
        Assert.Equal(0, clicks.Count);
        f.Object("Level5").Require<Groundwork.Platform.Ui.Button>().Press();
        Assert.Equal(1, clicks.Count);

        // Unlocked on the open screen, the card clicks at once.
        f.Script<Levelbtns>().UnlockAllLevels();
        // The first press on this card was never released, so it is let go before pressing again.
        // The lock is still drawn after UnlockAllLevels, so the click cannot depend on the lock
        // being hidden.
        f.Object("Level6").Require<Groundwork.Platform.Ui.Button>().Release();
        f.Object("Level6").Require<Groundwork.Platform.Ui.Button>().Press();
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// Leaving played out keeps CurrentLevel unwritten, the state of a player who has not started a
    /// level.
    /// </summary>
    private static ScreenFixture Row(int count, int? played = null)
    {
        var f = new ScreenFixture("LevelSelection", t =>
        {
            t.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, count);
            if (played is { } p)
            {
                t.Preferences.SetInt(PrefKeys.CurrentLevel, p);
            }
        });

        // The boot object would open the menu a second in; these tests stay on the screen.
        f.World.Remove(f.Object("GameConfigs"));
        return f;
    }

    /// <summary>
    /// Fifteen cards make fourteen steps, so card n rests at (n - 1) / 14: level 1 at 0 and level
    /// 15 at 1.
    /// </summary>
    private static float Bar(ScreenFixture f) => f.Object("LevelScroll").Require<Groundwork.Platform.Ui.Scrollbar>().Value;

    /// <summary>
    /// Single throws when no card or more than one is marked, so each call also checks that exactly
    /// one selection exists.
    /// </summary>
    private static int Marked(ScreenFixture f) =>
        Enumerable.Range(1, 15).Single(n => f.Object($"Level{n}").Find("Selected")!.ActiveSelf);

    private static void Tap(ScreenFixture f, Groundwork.Platform.Input.Key key)
    {
        f.World.Input.SetSyntheticKey(key, true);
        f.Test.Frames(1);
        f.World.Input.SetSyntheticKey(key, false);
        f.Test.Frames(1);
    }

    [Theory]
    [InlineData(9, 7, 7)]
    [InlineData(5, null, 5)]
    [InlineData(1, null, 1)]
    [InlineData(16, null, 15)]
    [InlineData(9, 0, 9)]
    public void The_row_opens_on_the_level_just_played_or_the_highest_unlocked_one(int count, int? played, int card)
    {
        // A played level wins over the unlock count, so 7 of 9 opens at 6 / 14. A count of 16 is
        // held to the last card, and a played level of 0 is treated like none, giving card 9.
        var f = Row(count, played);
        f.Test.Frames(2);
        Assert.Equal((card - 1) / 14f, Bar(f), 4);
        Assert.Equal(card, Marked(f));
    }

    [Fact]
    public void Keys_move_the_selection_one_card_or_to_the_ends_and_Enter_opens_only_an_unlocked_card()
    {
        var f = Row(9, played: 7);
        f.Test.Frames(2);
        Tap(f, Groundwork.Platform.Input.Key.Right);
        Assert.Equal(8, Marked(f));
        // A and Left do the same job: two steps take the mark from 8 to 6. The mark moves at once
        // but the bar glides, hence the 120 frames before it is compared with 5 / 14.
        Tap(f, Groundwork.Platform.Input.Key.A);
        Tap(f, Groundwork.Platform.Input.Key.Left);
        Assert.Equal(6, Marked(f));
        f.Test.Frames(120);
        Assert.Equal(5 / 14f, Bar(f), 3);

        // End may select a locked card, here level 15 with nine open, but Enter on it must leave
        // the screen as it is.
        Tap(f, Groundwork.Platform.Input.Key.End);
        Assert.Equal(15, Marked(f));
        Tap(f, Groundwork.Platform.Input.Key.Enter);
        f.Test.Frames(2);
        Assert.Equal("LevelSelection", f.World.OpenScene);

        Tap(f, Groundwork.Platform.Input.Key.Home);
        Tap(f, Groundwork.Platform.Input.Key.D);
        Assert.Equal(2, Marked(f));
        Tap(f, Groundwork.Platform.Input.Key.Enter);
        Assert.Equal(2, f.Test.Preferences.GetInt(PrefKeys.CurrentLevel));
        Assert.Equal("MainLevel", Loading.levelName);
    }

    [Fact]
    public void The_pads_dpad_and_stick_step_one_card_a_push()
    {
        var f = Row(15, played: 3);
        f.Test.Frames(2);
        f.World.Input.SetGamepadAxis(Groundwork.Platform.Input.GamepadAxis.LeftX, 1f);
        // The stick is held over for 20 frames and must still move only one card, from 3 to 4,
        // with no repeat while held.
        f.Test.Frames(20);
        Assert.Equal(4, Marked(f));
        f.World.Input.SetGamepadAxis(Groundwork.Platform.Input.GamepadAxis.LeftX, 0f);
        f.World.Input.SetGamepadButton(Groundwork.Platform.Input.GamepadButton.DpadLeft, true);
        f.Test.Frames(2);
        Assert.Equal(3, Marked(f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(15)]
    public void The_marked_cards_frame_stands_clear_between_the_title_and_the_scroll_bar(int card)
    {
        var f = Row(15, played: card);
        // Long enough for the row to settle and the marked card to grow to the 1.2 scale checked
        // below.
        f.Test.Frames(240);
        var marker = f.Object($"Level{card}").Find("Selected")!;
        var frame = marker.Require<Panel>();
        var tab = marker.Find("Tab")!.Require<Image>();
        var bar = f.Object("LevelScroll").Require<Scrollbar>();
        var title = f.Object("Tittle").Require<Text>();

        // Grown to its full size, the frame's bottom edge is above the bar's top and its tab under the title's line.
        Assert.Equal(1.2f, marker.Transform.LossyScale.Y, 2);
        Assert.True(Bottom(frame) > Top(bar) + 8, $"frame's bottom {Bottom(frame)}, bar's top {Top(bar)}");
        Assert.True(Top(tab) < Bottom(title), $"tab's top {Top(tab)}, title's bottom {Bottom(title)}");
    }

    /// <summary>
    /// Y grows upwards, so the top is the centre plus half the height. The absolute value keeps top
    /// and bottom in order even when the scaled size is negative.
    /// </summary>
    private static float Top(UiElement e) => e.Centre.Y + (MathF.Abs(e.ScaledSize.Y) / 2);

    private static float Bottom(UiElement e) => e.Centre.Y - (MathF.Abs(e.ScaledSize.Y) / 2);

    [Fact]
    public void The_wheel_leaves_the_row_on_the_card_nearest_to_where_it_stopped()
    {
        var f = Row(15, played: 1);
        f.Test.Frames(2);
        var input = f.World.Input;
        input.SetDevicePointer(new Vector2(960, 560), false);
        // Each notch gets a frame of its own, so the two are taken as separate turns of the wheel.
        for (var notch = 0; notch < 2; notch++)
        {
            input.SetWheel(-1f);
            f.Test.Frames(1);
        }

        // Two notches carry the bar 0.16 along, 2.24 cards: it settles on the third card.
        f.Test.Frames(120);
        // Counting cards from 0, 2.24 rounds to 2, so the bar slides back from 0.16 to 2 / 14,
        // about 0.143.
        Assert.Equal(2 / 14f, Bar(f), 3);
        Assert.Equal(3, Marked(f));
    }
}
