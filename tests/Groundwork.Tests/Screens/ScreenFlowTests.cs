/*
 * Plays one long script from an empty store through the menu, level selection and store, then
 * checks the recorded events: preferences written, ads asked for, lines logged and scenes opened.
 * The script pauses between steps so that each screen is up before the next click.
 */
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Screens;

public class ScreenFlowTests
{
    [Fact]
    public void A_fresh_install_walks_the_menu_the_level_selection_and_the_store_storing_its_keys_in_order()
    {
        using var run = new HeadlessRun();
        const string script = """
            wait-scene Menu 3
            click Play
            wait-scene LevelSelection 2
            click Home
            wait-scene Menu 2
            click Play
            wait-scene LevelSelection 2
            click Store
            wait-scene Store 2
            click Levels
            wait 0.1
            click Noads
            wait 0.1
            click Home
            wait-scene Menu 2
            quit
            """;
        Assert.Equal(0, run.Play(script));

        var stored = run.Events("prefs").Select(e => $"{e.GetProperty("key").GetString()}={e.GetProperty("value")}").ToList();
        // Each value appears once, in the order written: the second Play press stores nothing
        // more, and 15 and NoAdsBuy come from the two store clicks.
        Assert.Equal(["isFirstTime=1", "Sound=On", "OneTimeSoundCheck=1", "isFirstTime=2", "TotalUnlockedLevels=1", "TotalUnlockedLevels=15", "NoAdsBuy=1"], stored);
        var asked = run.Events("ads").Select(e => e.GetProperty("call").GetString()).ToList();
        // Play is clicked twice but an ad is asked for once, because the first press on a fresh
        // install skips it.
        Assert.Equal(1, asked.Count(c => c == "loaded"));
        var logs = run.Events("log").Select(e => e.GetProperty("text").GetString()).ToList();
        Assert.Contains("SoundOn", logs);
        Assert.Contains("Levels....", logs);
        Assert.Contains("Noads....", logs);
        // Play goes straight to the level selection, while Home and Store pass through the Loading
        // scene.
        Assert.Equal(["Boot", "Menu", "LevelSelection", "Loading", "Menu", "LevelSelection", "Loading", "Store", "Loading", "Menu"], run.Scenes());
    }
}
