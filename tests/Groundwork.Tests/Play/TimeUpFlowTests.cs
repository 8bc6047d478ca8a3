/*
 * Plays the time-up and pause flows from the menu onwards in headless runs, with the game's own
 * ads instead of hand-made events. Each test sends a script, expects exit code 0 and then reads
 * the recorded dumps, log lines and scene names. RunOut is the shared beginning that brings level
 * 10 to its fail popup, and the tests append the button to press.
 */
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play;

public class TimeUpFlowTests
{
    /// <summary>
    /// Level 10 has a limit of 90 s, so a wait of 91 s runs it out. The text ends with a line break
    /// so that further commands can be joined on directly.
    /// </summary>
    private const string RunOut = """
        wait-scene Menu 3
        click Play
        wait-scene LevelSelection 1
        click Level10
        wait-scene MainLevel 1
        click Help10
        wait 91
        dump

        """;

    [Fact]
    public void A_level_left_to_run_out_pauses_on_the_popup_and_a_watched_skip_video_opens_the_win_screen()
    {
        using var run = new HeadlessRun().WithPrefs("""{"TotalUnlockedLevels": 15, "isFirstTime": 2}""");
        // The dump one second after the click catches the video still on screen; the 4.5 s after
        // it let the video finish and the win screen load.
        Assert.Equal(0, run.Play(RunOut + "click Skipbtn\nwait 1\ndump\nwait 4.5\nquit\n"));

        var dumps = run.Events("dump");
        Assert.True(Active(dumps[0], "levelfailpopup"));
        Assert.Equal("00:00", Text(dumps[0], "TimerText"));
        Assert.True(Active(dumps[1], "AdClose"));
        Assert.Equal(["Boot", "Menu", "LevelSelection", "Loading", "MainLevel", "Loading", "Win"], run.Scenes());

        // Keeps only the ad lines, so the comparison below fixes their exact order: shown, reward
        // earned, then closed.
        var lines = run.Events("log").Select(l => l.GetProperty("text").GetString()!).Where(t => t.StartsWith("[Ovanta]", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [
                "[Ovanta] RewardVideoDelegate:Shown\ncode 0: no error",
                "[Ovanta] Reward video ad has shown successful.",
                "[Ovanta] RewardVideoDelegate:RewardEarned\ncode 0: no error",
                "[Ovanta] Reward video ad reward, give rewards to the player.",
                "[Ovanta] RewardVideoDelegate:Closed\ncode 0: no error",
                "[Ovanta] Reward video ad has been closed.",
            ],
            lines);
    }

    [Fact]
    public void A_watched_continue_video_resumes_the_level_at_one_minute()
    {
        using var run = new HeadlessRun().WithPrefs("""{"TotalUnlockedLevels": 15, "isFirstTime": 2}""");
        // The 5.2 s cover the video and a moment of play, so the refilled minute has just dropped
        // to 00:59; one second later it must show 00:58, which proves the countdown is running.
        Assert.Equal(0, run.Play(RunOut + "click ContinueBtn\nwait 5.2\ndump\nwait 1\ndump\nquit\n"));
        // Index 0 is the dump that RunOut itself takes at the popup.
        var after = run.Events("dump")[1];
        Assert.False(Active(after, "levelfailpopup"));
        Assert.True(Active(after, "mobilecontrols"));
        Assert.Equal("00:59", Text(after, "TimerText"));
        Assert.Equal("00:58", Text(run.Events("dump")[2], "TimerText"));
        Assert.Equal("MainLevel", run.Scenes()[^1]);
    }

    [Theory]
    [InlineData("house", 1)]
    [InlineData("rewarded", 0)]
    [InlineData("none", 0)]
    public void The_pause_gate_shows_an_interstitial_card_only_with_house_ads_and_the_retry_goes_on_at_once(string mode, int cards)
    {
        using var run = new HeadlessRun().WithPrefs("""{"TotalUnlockedLevels": 15, "isFirstTime": 2}""");
        // Level 1 opens with popup 4, hence Help4. Retry is clicked without closing any card, and
        // the last two scenes below show that it goes ahead in all three modes.
        Assert.Equal(0, run.Play("wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nclick Level1\nwait-scene MainLevel 1\nclick Help4\nwait 0.2\nclick Pause\nwait 0.1\ndump\nclick Retry\nwait 0.1\nquit\n", "--ads", mode));
        var shown = run.Events("ads").Count(a => a.GetProperty("call").GetString() == "show");
        Assert.Equal(cards, shown);
        Assert.Equal(cards == 1, Active(run.Events("dump")[0], "AdClose"));
        Assert.Equal(["Loading", "MainLevel"], run.Scenes()[^2..]);
    }

    private static System.Text.Json.JsonElement Named(System.Text.Json.JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);

    /// <summary>
    /// Unlike Named this answers false when the name is missing, which AdClose may be when no ad is
    /// on screen.
    /// </summary>
    private static bool Active(System.Text.Json.JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("name").GetString() == name && o.GetProperty("active").GetBoolean());

    private static string Text(System.Text.Json.JsonElement dump, string name) => Named(dump, name).GetProperty("text").GetString()!;
}
