/*
 * Replays the recorded walkthrough of level 1 headless, adds a pause in the frame that wins it,
 * and reads the outcome from the run's events and object dump. The script is cut at its last turn
 * and given a fixed frame count, so the pause lands on the win.
 */
using System.Text.Json;
using Groundwork.Tests.Support;
using Groundwork.Tests.Walkthroughs;

namespace Groundwork.Tests.Screens;

public class LevelEndFrameTests
{
    [Theory]
    [InlineData("key Escape")]
    [InlineData("focus-out")]
    public void A_pause_in_the_frame_that_wins_level_1_leaves_the_win_screen_whole(string pause)
    {
        // Level 1's walkthrough up to its last turn; the truck crosses the finish gate 152 frames later.
        var lines = File.ReadAllLines(WalkthroughTests.PathOf(1));
        var drive = string.Join('\n', lines.TakeWhile(l => !l.StartsWith("wait 12", StringComparison.Ordinal)));
        using var run = new HeadlessRun().WithPrefs(WalkthroughTests.ReturningPlayer);
        Assert.Equal(0, run.Play($"{drive}\nframes 152\n{pause}\nwait 3\ndump\nquit\n"));

        var win = run.Events("scene").Single(e => e.GetProperty("name").GetString() == "Win");
        var scales = run.Events("timescale");
        // Ties the stopped clock to the very frame of the Win scene event, so a pause that misses
        // that frame cannot pass unnoticed.
        Assert.Contains(scales, s => s.GetProperty("frame").GetInt64() == win.GetProperty("frame").GetInt64() && s.GetProperty("value").GetDouble() == 0);
        // The last change must bring time back to 1, or the win screen would stay frozen.
        Assert.Equal(1, scales[^1].GetProperty("value").GetDouble());

        var dump = run.Events("dump")[0];
        foreach (var name in new[] { "Title", "Next", "Retry", "Home" })
        {
            var y = Named(dump, name).GetProperty("position")[1].GetDouble();
            Assert.True(y is > 0 and < 1080, $"{name} stands at y {y}, off the screen");
        }
    }

    /// <summary>
    /// The path is checked too, so a Retry or Home under another canvas is not measured by mistake.
    /// </summary>
    private static JsonElement Named(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name && o.GetProperty("path").GetString()!.StartsWith("WinCanvas", StringComparison.Ordinal));
}
