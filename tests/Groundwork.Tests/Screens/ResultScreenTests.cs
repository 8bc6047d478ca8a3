/*
 * Checks the win screen's rating, unlocking and entrance, and the fail screen's reason and More
 * button. The inputs, static times or stored preferences, go in through the ScreenFixture callback
 * because the screens read them once opened. One frame is then stepped before the results are read
 * from the script's fields, the preferences, the log and the tween requests.
 */
using Groundwork.Platform.Tweening;
using Groundwork.Screens;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

public class ResultScreenTests
{
    /// <summary>
    /// In these rows at least half the limit left earns three stars and at least a third earns two:
    /// of 120, 60 gives three, 40 two and 39.5 one. 83.33333 of 250 falls just short of a third and
    /// gets one. More time left than the limit gives a negative time, -15, and still three stars.
    /// </summary>
    [Theory]
    [InlineData(120f, 70f, 3, "50")]
    [InlineData(120f, 60f, 3, "60")]
    [InlineData(120f, 40f, 2, "80")]
    [InlineData(120f, 39.5f, 1, "80.5")]
    [InlineData(45f, 60f, 3, "-15")]
    [InlineData(60f, 2.654321f, 1, "57.34568")]
    [InlineData(250f, 83.33333f, 1, "166.6667")]
    public void The_win_screen_rates_the_time_taken_with_inclusive_limits(float limit, float left, int stars, string shown)
    {
        // The static times are set in the callback because the fixture resets the game's statics
        // first; set any earlier, they could be wiped.
        var f = new ScreenFixture("Win", _ => (FinishAnim.leveltime, FinishAnim.RemaingTime) = (limit, left));
        f.Test.Frames(1);
        var win = f.Script<FinishAnim>();
        Assert.Equal(stars, win.Stars);
        Assert.Equal(shown, win.Playerspendtime!.Value);
        Assert.Equal(stars >= 2, win.star2!.ActiveSelf);
        Assert.Equal(stars == 3, win.star3!.ActiveSelf);
        // The texts are numbered against the stars: Text1 goes with three stars and Text3 with
        // one.
        Assert.True((stars switch { 3 => win.Text1, 2 => win.Text2, _ => win.Text3 })!.ActiveSelf);
        var lines = f.Logs.ToList();
        var rating = lines.FindIndex(l => l.EndsWith("star", StringComparison.Ordinal) || l.EndsWith("stars", StringComparison.Ordinal));
        // The three time lines must directly follow the rating line, in the order left, limit,
        // taken.
        Assert.Equal(["Time" + NumberText.Format(left), "Time" + NumberText.Format(limit), "Time" + shown], lines.Skip(rating + 1).Take(3));
    }

    /// <summary>
    /// Only a win on the highest unlocked level moves the count: 4 of 4 gives 5, while replaying 2
    /// of 6 leaves 6. The step is not capped at 15, and an empty store, 0 and 0, goes to 1.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5)]
    [InlineData(2, 6, 6)]
    [InlineData(15, 15, 16)]
    [InlineData(0, 0, 1)]
    public void Winning_unlocks_the_next_level_only_from_the_frontier(int current, int unlocked, int after)
    {
        var f = new ScreenFixture("Win", t =>
        {
            t.Preferences.SetInt(PrefKeys.CurrentLevel, current);
            t.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, unlocked);
        });
        f.Test.Frames(1);
        Assert.Equal(after, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
    }

    [Fact]
    public void The_win_screen_brings_its_elements_in_with_seven_requests_in_order()
    {
        var f = new ScreenFixture("Win");
        f.Test.Frames(1);
        var requests = f.World.Tweens.Requests;
        Assert.Equal(["Title", "Next", "Home", "more", "star1", "star2", "star3"], requests.Select(r => r.Target.Name));
        Assert.Equal([("y", (object)1500), ("delay", 0.2f), ("easetype", "spring")], requests[0].Parameters);
        Assert.Equal([("x", (object)0), ("y", 0), ("delay", 0.8f), ("easetype", "spring")], requests[6].Parameters);
    }

    [Theory]
    [InlineData("TIME UP..!!")]
    [InlineData("YOU collided people..!!")]
    [InlineData("")]
    public void The_fail_screen_shows_the_stored_reason_and_its_more_button_stays(string reason)
    {
        var f = new ScreenFixture("Fail", t =>
        {
            // The empty case stores nothing, so it covers a fail screen opened with no reason on
            // record.
            if (reason.Length > 0)
            {
                t.Preferences.SetString(PrefKeys.FailedReason, reason);
            }
        });
        f.Test.Frames(1);
        var fail = f.Script<failAnim>();
        Assert.Equal(reason, fail.Reason!.Value);
        Assert.All(f.World.Tweens.Requests, r => Assert.Equal("easeInExpo", r.Text("easetype")));
        fail.More();
        f.Test.Frames(1);
        Assert.Equal("Fail", f.World.OpenScene);
        Assert.Contains("More....", f.Logs);
    }
}
