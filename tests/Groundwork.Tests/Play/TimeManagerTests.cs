/*
 * Checks the level countdown: its limit per level, what it shows, what happens at zero, and how
 * the continue, skip and give-up buttons lead on. The nested Level class builds a small main level
 * around a real TimeManager, and the tests advance it by frames at 60 a second. Rewarded videos
 * are played by hand: a button asks for one, then the test emits the ad event. Much of the state
 * is static (TimeManager.guiTime, FinishAnim, playerhealthbarnew.Health), so each new Level resets
 * it first.
 */
using Groundwork.Platform.Ads;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play;

public class TimeManagerTests
{
    /// <summary>
    /// One small main level with a timer, its popup and controls and, if asked for, a health meter
    /// that shares that popup.
    /// </summary>
    private sealed class Level
    {
        /// <summary>
        /// The order matters: statics are cleared first, then the level number and first-play keys
        /// are stored, and only then is the scene opened, so the timer finds them when it starts.
        /// </summary>
        public Level(int currentLevel, bool withHealthMeter = false, params string[] storedKeys)
        {
            GameStatics.Reset();
            World = new TestWorld();
            World.Preferences.SetInt(PrefKeys.CurrentLevel, currentLevel);
            foreach (var key in storedKeys)
            {
                World.Preferences.SetInt(key, 1);
            }

            // Win and Fail are empty because only their names are checked. Loading gets its real
            // component, since that is what leads on to the next scene.
            foreach (var scene in new[] { SceneNames.Win, SceneNames.Fail })
            {
                World.World.Scenes.Register(scene, _ => { });
            }

            World.World.Scenes.Register(SceneNames.Loading, w => w.Create("L").Add(new Loading()));
            World.Open(SceneNames.MainLevel, w =>
            {
                // Starts hidden, so a test that finds it active knows the timer opened it.
                Popup = w.Create("levelfailpopup");
                Popup.SetActive(false);
                Controls = w.Create("mobilecontrols");
                Timer = w.Create("Timer").Add(new TimeManager
                {
                    TimerText = w.Create("TimerText").Add(new Text()),
                    levelfailpopup = Popup,
                    Mobilecontrols = Controls,
                    Limits = LevelList.TimeLimits,
                });
                // The meter is optional because a continue acts differently when no live meter
                // exists.
                if (withHealthMeter)
                {
                    w.Create("health").Add(new playerhealthbarnew
                    {
                        HealthBar = w.Create("Bar").Add(new Image()),
                        failPopup = Popup,
                        Mobilecontrols = Controls,
                    });
                }
            });
        }

        public TestWorld World { get; }

        public TimeManager Timer { get; private set; } = null!;

        public SceneObject Popup { get; private set; } = null!;

        public SceneObject Controls { get; private set; } = null!;

        public string Shown => Timer.TimerText!.Value;

        public int FailLines => World.Log.Lines.Count(l => l.Text == "Fail..");

        /// <summary>
        /// Emits the reward and runs one frame, after which its effect can be checked.
        /// </summary>
        public void Reward()
        {
            World.Ads.Emit(AdEventKind.RewardEarned);
            World.Frames(1);
        }
    }

    /// <summary>Each level's regular limit and, where it has one, its first-play key and shorter first-play limit.</summary>
    [Theory]
    [InlineData(1, 120, null, 0)]
    [InlineData(2, 220, null, 0)]
    [InlineData(3, 180, "Level3PlayFirstTime", 45)]
    [InlineData(4, 150, null, 0)]
    [InlineData(5, 240, "Level5PlayFirstTime", 120)]
    [InlineData(6, 150, null, 0)]
    [InlineData(7, 180, "Level7PlayFirstTime", 100)]
    [InlineData(8, 250, null, 0)]
    [InlineData(9, 150, "Level9PlayFirstTime", 50)]
    [InlineData(10, 90, null, 0)]
    [InlineData(11, 180, "Level11PlayFirstTime", 120)]
    [InlineData(12, 165, null, 0)]
    [InlineData(13, 160, "Level13PlayFirstTime", 100)]
    [InlineData(14, 250, null, 0)]
    [InlineData(15, 150, "Level15PlayFirstTime", 90)]
    [InlineData(0, 40, null, 0)]
    [InlineData(16, 40, null, 0)]
    public void Each_level_takes_its_limit_and_a_first_play_takes_the_shorter_one_once(int level, float regular, string? key, float firstPlay)
    {
        // First run with no first-play key stored: a level that has a shorter limit must use it
        // and store its key.
        var first = new Level(level);
        first.World.Frames(1);
        Assert.Equal(key is null ? regular : firstPlay, FinishAnim.leveltime);
        // Looks for the keys of all 15 levels, so a key stored under the wrong level number is
        // caught as well.
        var stored = Enumerable.Range(1, 15).Select(n => $"Level{n}PlayFirstTime").Where(first.World.Preferences.HasKey);
        Assert.Equal(key is null ? [] : [key], stored);

        // A second run with the key already stored, as after a first play, must get the regular
        // limit.
        var again = key is null ? new Level(level) : new Level(level, false, key);
        again.World.Frames(1);
        Assert.Equal(regular, FinishAnim.leveltime);
        // The frame already played may have taken 1/60 s off the countdown, hence the tolerance.
        Assert.Equal(regular, TimeManager.guiTime, 0.05f);
    }

    [Theory]
    [InlineData(8, 0, "04:10")]
    [InlineData(8, 59, "04:09")]
    [InlineData(0, 0, "00:40")]
    [InlineData(10, 60 * 31, "00:59")]
    [InlineData(0, (60 * 39) + 40, "00:00")]
    public void The_countdown_shows_whole_seconds_left_rounded_down(int level, int framesAfterStart, string shown)
    {
        var l = new Level(level);
        // The first frame starts the timer and still shows the full limit. Level 8 has 250 s,
        // shown as 04:10, and 59 frames later just over 249 s are left, shown as 04:09. Level 0
        // with a third of a second left already shows 00:00.
        l.World.Frames(1 + framesAfterStart);
        Assert.Equal(shown, l.Shown);
    }

    [Fact]
    public void The_countdown_stands_still_while_paused()
    {
        var l = new Level(8);
        l.World.Frames(120);
        var before = TimeManager.guiTime;
        l.World.World.Clock.TimeScale = 0;
        l.World.Frames(600);
        Assert.Equal(before, TimeManager.guiTime);
    }

    [Fact]
    public void Time_up_pauses_on_the_popup_and_repeats_its_steps_on_every_pass()
    {
        var l = new Level(0);
        // Level 0 has the 40 s limit, the shortest regular one, so 40 * 60 frames after the
        // starting one bring it to zero.
        l.World.Frames(1 + (40 * 60));
        Assert.Equal(0f, l.World.World.Clock.TimeScale);
        Assert.True(l.Popup.ActiveSelf);
        Assert.False(l.Controls.ActiveSelf);
        Assert.Equal("TIME UP..!!", l.World.Preferences.GetString(PrefKeys.FailedReason));
        // With the clock stopped the frames still run, and each pass logs "Fail.." twice, so three
        // more frames add six lines.
        var lines = l.FailLines;
        l.World.Frames(3);
        Assert.Equal(lines + 6, l.FailLines);
        Assert.Equal(0f, FinishAnim.RemaingTime);
    }

    [Fact]
    public void A_closed_video_leaves_the_game_paused_and_a_continue_gives_sixty_seconds()
    {
        var l = new Level(0, withHealthMeter: true);
        l.World.Frames(1 + (40 * 60));
        // With health above zero the continue has only time to buy.
        playerhealthbarnew.Health = 75;
        l.Timer.ContinueBtn();
        Assert.Equal(1, l.World.Ads.RewardedShown);
        // The video closes without a reward having been earned, so nothing may change yet.
        l.World.Ads.Emit(AdEventKind.Closed);
        l.World.Frames(1);
        Assert.True(l.Popup.ActiveSelf);
        Assert.Equal(0f, l.World.World.Clock.TimeScale);

        // No new button press is needed: the continue asked for earlier is still waiting, and a
        // reward after the close completes it.
        l.Reward();
        Assert.False(l.Popup.ActiveSelf);
        Assert.True(l.Controls.ActiveSelf);
        Assert.Equal(1f, l.World.World.Clock.TimeScale);
        Assert.Equal("01:00", l.Shown);
        Assert.Contains(l.World.Log.Lines, x => x.Text == "[Ovanta] Reward video ad reward, give rewards to the player.");
    }

    [Fact]
    public void Health_and_time_both_at_zero_take_two_continues_health_first()
    {
        var l = new Level(0, withHealthMeter: true);
        l.World.Frames(1 + (40 * 60));
        playerhealthbarnew.Health = 0;
        l.Timer.ContinueBtn();
        l.Reward();
        // The first continue goes to health, 50 of 100, which fills half the bar. The time is
        // still zero, so the popup stays and the clock remains stopped.
        Assert.Equal(50f, playerhealthbarnew.Health);
        Assert.Equal(0.5f, playerhealthbarnew.instance!.HealthBar!.Fill);
        Assert.True(l.Popup.ActiveSelf);
        Assert.Equal(0f, l.World.World.Clock.TimeScale);

        // Health is no longer zero, so this second continue buys the sixty seconds and closes the
        // popup.
        l.Timer.ContinueBtn();
        l.Reward();
        Assert.Equal("01:00", l.Shown);
        Assert.False(l.Popup.ActiveSelf);
    }

    [Fact]
    public void Without_a_live_health_meter_a_continue_buys_time_even_at_zero_health()
    {
        var l = new Level(0);
        l.World.Frames(1 + (40 * 60));
        // Health reads zero here only because the statics were reset; with no live meter it must
        // not use up the continue.
        Assert.Equal(0f, playerhealthbarnew.Health);
        l.Timer.ContinueBtn();
        l.Reward();
        Assert.Equal("01:00", l.Shown);
        Assert.Equal(1f, l.World.World.Clock.TimeScale);
    }

    [Fact]
    public void A_skip_opens_the_win_screen_through_loading_and_give_up_the_fail_screen()
    {
        var l = new Level(0);
        l.World.Frames(1 + (40 * 60));
        l.Timer.Skipbtn();
        l.Reward();
        // One more frame lets Loading pass on to Win.
        l.World.Frames(1);
        Assert.Equal(SceneNames.Win, l.World.World.OpenScene);
        Assert.Equal(0f, FinishAnim.RemaingTime);

        // A new Level clears the statics, so giving up is tested from a fresh start.
        var g = new Level(0);
        g.World.Frames(1 + (40 * 60));
        g.Timer.Nobtn();
        g.World.Frames(2);
        Assert.Equal(SceneNames.Fail, g.World.World.OpenScene);
        // The stopped clock must run again, or the next scene would open frozen.
        Assert.Equal(1f, g.World.World.Clock.TimeScale);
    }

    [Fact]
    public void A_skip_reward_that_lands_after_giving_up_leaves_the_fail_screen_alone()
    {
        var l = new Level(0);
        l.World.Frames(1 + (40 * 60));
        l.Timer.Skipbtn();
        // Gives up while the skip video is still pending, so its reward will arrive in another
        // scene.
        l.Timer.Nobtn();
        l.World.Frames(2);
        Assert.Equal(SceneNames.Fail, l.World.World.OpenScene);

        // The late reward is still logged, but it must neither open Win nor cause an error now
        // that the level is gone.
        l.Reward();
        l.World.Frames(2);
        Assert.Equal(SceneNames.Fail, l.World.World.OpenScene);
        Assert.Contains("[Ovanta] Reward video ad reward, give rewards to the player.", l.World.Log.Lines.Select(x => x.Text));
        Assert.DoesNotContain(l.World.Log.Lines, x => x.Level == Groundwork.Platform.Logging.LogLevel.Error);
    }
}
