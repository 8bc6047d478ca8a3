/*
 * Plays the game without a display from a script with one command per line, then checks the traces
 * it left: scene events, an object dump and the stored preferences. Play returns an exit code, and
 * each test expects 0 before it looks further. Loading.levelName and GameConfigs.Instance are
 * static, so they can still be read after the run has ended. The last test also drives the loading
 * scene directly in a TestWorld.
 */
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Shell;

public class BootFlowTests
{
    [Fact]
    public void Launch_opens_the_menu_directly_after_one_second_and_stores_first_time_once()
    {
        using var run = new HeadlessRun();
        Assert.Equal(0, run.Play("wait 1.5\nquit\n"));

        var scenes = run.Events("scene");
        Assert.Equal(["Boot", "Menu"], run.Scenes());
        // The menu opens on the first frame at or after one second, so it may be up to one frame
        // late: 1 + 1/60, about 1.0167. The 1e-6 allows for rounding.
        Assert.InRange(scenes[1].GetProperty("time").GetDouble(), 1.0, 1.0 + (1.0 / 60) + 1e-6);
        var prefs = run.Prefs();
        Assert.Equal(1, prefs.GetProperty("isFirstTime").GetInt32());
        Assert.Equal("On", prefs.GetProperty("Sound").GetString());
        Assert.Equal(1, prefs.GetProperty("OneTimeSoundCheck").GetInt32());
        Assert.Equal(1, prefs.GetProperty("formatVersion").GetInt32());
        // The four values checked above are all that a first launch may store; a new preference
        // written at boot fails here.
        Assert.Equal(4, prefs.EnumerateObject().Count());
    }

    [Fact]
    public void A_returning_player_keeps_first_time_and_the_level_buttons_go_through_loading()
    {
        // A first-time value of 2 differs from the 1 that a first launch stores, so an overwrite
        // would show. Fifteen unlocked levels make Level7 available to click.
        using var run = new HeadlessRun().WithPrefs("""{"isFirstTime": 2, "TotalUnlockedLevels": 15}""");
        Assert.Equal(0, run.Play("wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nclick Level7\nwait-scene MainLevel 1\nclick Home\nwait-scene Menu 1\nquit\n"));

        // Play goes straight to the level selection, while choosing a level and going Home both
        // pass through Loading. Home comes last, so the hand-off is left at "Menu".
        Assert.Equal(["Boot", "Menu", "LevelSelection", "Loading", "MainLevel", "Loading", "Menu"], run.Scenes());
        Assert.Equal(2, run.Prefs().GetProperty("isFirstTime").GetInt32());
        Assert.Equal(7, run.Prefs().GetProperty("CurrentLevel").GetInt32());
        Assert.Equal("Menu", Loading.levelName);
    }

    [Fact]
    public void The_boot_object_survives_every_scene_change_with_its_instance_set()
    {
        using var run = new HeadlessRun();
        Assert.Equal(0, run.Play("wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nclick Level1\nwait-scene MainLevel 1\ndump\nquit\n"));

        var objects = run.Events("dump")[0].GetProperty("objects").EnumerateArray().ToList();
        // The dump is taken in MainLevel, several scenes after Boot, so a single match means the
        // object was neither destroyed nor created again.
        Assert.Single(objects, o => o.GetProperty("name").GetString() == "GameConfigs");
        Assert.NotNull(GameConfigs.Instance);
        Assert.Equal("MainLevel", GameConfigs.Instance!.World.OpenScene);
    }

    [Fact]
    public void The_menu_leaves_the_hand_off_at_its_initial_value_and_an_empty_one_opens_the_menu()
    {
        using var run = new HeadlessRun();
        Assert.Equal(0, run.Play("wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nquit\n"));
        // The menu's Play button opens its scene directly and never writes the hand-off, so the
        // initial value is still there.
        Assert.Equal("Loading", Loading.levelName);

        var world = new TestWorld().World;
        new GroundworkGame().Install(world);
        Loading.levelName = "";
        world.OpenSceneNow(SceneNames.Loading);
        // Time is stopped after the scene opens. One frame must still be enough to move on to the
        // menu, and it must also set the time scale back to 1.
        world.Clock.TimeScale = 0;
        world.RunFrame(1f / 60);
        Assert.Equal(SceneNames.Menu, world.OpenScene);
        Assert.Equal(1f, world.Clock.TimeScale);
    }
}
