/*
 * Checks how the main level is set up from the stored level number: which help popup, object
 * group, extras and machine are on, and where the machine stands. The table-driven test goes
 * through the menus in a headless run and reads JSON dumps of the scene. The others install the
 * game into a TestWorld, store the level number, open the scene and read GameManager.Instance
 * directly. The number has to be stored before the scene opens, because opening it does the setup.
 */
using System.Numerics;
using System.Text.Json;
using Groundwork.Machine.Zones;
using Groundwork.Play;
using Groundwork.Scenes.Level;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play;

public class LevelSetupTests
{
    /// <summary>Each played level's help popup, object group, extras, machine and spawn point.</summary>
    public static TheoryData<int, int, int, string, string, int> Rows() => new()
    {
        { 1, 4, 4, "", "Player1", 3 },
        { 2, 5, 5, "health craneslider", "Player1", 4 },
        { 3, 6, 6, "Redstones", "player2", 5 },
        { 4, 1, 1, "", "Player1", 15 },
        { 5, 2, 2, "health craneslider", "Player1", 1 },
        { 6, 3, 3, "Smallstones", "player2", 2 },
        { 7, 7, 7, "", "Player1", 6 },
        { 8, 8, 8, "health craneslider", "Player1", 7 },
        { 9, 9, 9, "sand", "player2", 8 },
        { 10, 10, 10, "", "Player1", 9 },
        { 11, 11, 11, "health craneslider", "Player1", 10 },
        { 12, 12, 12, "Concrete", "player2", 11 },
        { 13, 13, 13, "", "Player1", 12 },
        { 14, 14, 14, "health craneslider", "Player1", 13 },
        { 15, 15, 15, "Lastobject", "player2", 14 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_level_opens_with_its_row_switched_on_and_its_machine_drives_once_the_help_is_closed(int level, int popup, int group, string extraNames, string machine, int spawnPoint)
    {
        // All 15 levels are unlocked so that the script can click the button of any row.
        using var run = new HeadlessRun().WithPrefs("""{"TotalUnlockedLevels": 15, "isFirstTime": 2}""");
        // The first dump is taken with the help still open and shows the bare setup. The second
        // follows three seconds of gas, so the distance between the two shows whether the machine
        // drives.
        var script = $"""
            wait-scene Menu 3
            click Play
            wait-scene LevelSelection 1
            click Level{level}
            wait-scene MainLevel 1
            dump
            click Help{popup}
            wait 0.1
            hold Gasbtn 3
            dump
            quit
            """;
        Assert.Equal(0, run.Play(script));
        var dumps = run.Events("dump");
        var first = Objects(dumps[0]);
        // The rows use only two machines, so the one not named must be off; player3 is checked
        // separately below.
        var other = machine == "Player1" ? "player2" : "Player1";
        var extras = extraNames.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();

        // Checks all 15 numbers, so a popup or group left on from another row fails too. Level 4,
        // for example, expects help1 and Level1 on and the other 14 of each off.
        for (var n = 1; n <= 15; n++)
        {
            Assert.Equal(n == popup, Active(first, $"help{n}"));
            Assert.Equal(n == group, Active(first, $"Level{n}"));
        }

        // Goes through every extra the table names, not just the row's own. For level 2 health and
        // craneslider must be on and the remaining five off.
        foreach (var extra in new[] { "health", "craneslider", "sand", "Redstones", "Smallstones", "Concrete", "Lastobject" })
        {
            Assert.Equal(extras.Contains(extra), Active(first, extra));
        }

        Assert.True(Active(first, machine));
        Assert.False(Active(first, other));
        Assert.False(Active(first, "player3"));
        // The driving controls stay hidden for as long as the help popup is open.
        Assert.False(Active(first, "mobilecontrols"));
        var spawn = Position(first, $"spawnPoint{spawnPoint}");
        Assert.True(Vector3.Distance(spawn, Position(first, machine)) < 0.2f, $"machine at {Position(first, machine)}, spawnPoint{spawnPoint} at {spawn}");

        var moved = Vector3.Distance(Position(first, machine), Position(Objects(dumps[1]), machine));
        Assert.True(moved > 5f, $"level {level}: the machine moved {moved:F2} m");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void A_level_number_outside_the_table_sets_up_nothing_but_still_empties_the_job_meter(int level)
    {
        // Static state such as the job meter outlives a single test, so it is cleared before the
        // world is built.
        GameStatics.Reset();
        var t = new TestWorld();
        new GroundworkGame().Install(t.World);
        t.Preferences.SetInt(PrefKeys.CurrentLevel, level);
        // Starts the meter above zero, so that reading zero afterwards proves the scene emptied
        // it.
        playerHealthbar.Health = 0.7f;
        t.World.OpenSceneNow(SceneNames.MainLevel);
        Assert.Equal(0f, playerHealthbar.Health);
        var manager = GameManager.Instance!;
        Assert.False(manager.Player1!.ActiveSelf || manager.player2!.ActiveSelf || manager.player3!.ActiveSelf);
        Assert.True(manager.mobilecontrols!.ActiveSelf);
        Assert.False(manager.help1!.ActiveSelf || manager.Level1!.ActiveSelf);
        // A number outside the table must also pass quietly: no log line may be above the plain
        // level.
        Assert.All(t.Log.Lines, l => Assert.Equal(Groundwork.Platform.Logging.LogLevel.Plain, l.Level));
    }

    [Fact]
    public void Closing_the_first_popup_also_switches_on_its_group_and_every_close_runs_the_clock()
    {
        GameStatics.Reset();
        var t = new TestWorld();
        new GroundworkGame().Install(t.World);
        // Level 2 opens with help5 and group Level5, which leaves Level1 off until Help1 is
        // called.
        t.Preferences.SetInt(PrefKeys.CurrentLevel, 2);
        t.World.OpenSceneNow(SceneNames.MainLevel);
        var manager = GameManager.Instance!;
        // Stops the clock first, so that a time scale of 1 after the call can only come from
        // closing the popup.
        t.World.Clock.TimeScale = 0;
        manager.Help5();
        Assert.False(manager.help5!.ActiveSelf);
        Assert.True(manager.mobilecontrols!.ActiveSelf);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        // Help5 switches on no group; only Help1 below brings up Level1.
        Assert.False(manager.Level1!.ActiveSelf);
        manager.Help1();
        Assert.True(manager.Level1.ActiveSelf);
        // Hides the controls again to show that Calltonewcontrols brings them back by itself.
        manager.mobilecontrols.SetActive(false);
        manager.Calltonewcontrols();
        Assert.True(manager.mobilecontrols.ActiveSelf);
    }

    [Fact]
    public void A_parking_bay_in_the_level_group_finds_the_truck_when_it_wakes()
    {
        var t = new TestWorld();
        new GroundworkGame().Install(t.World);
        // Level 4 uses group Level1 and Player1, which is why the bay goes under Level1 and
        // expects that machine.
        t.Preferences.SetInt(PrefKeys.CurrentLevel, 4);
        FinishTag? bay = null;
        // Builds the real level and hangs a bay in its group before the scene starts, so the bay
        // wakes as part of the level's own setup.
        t.World.Scenes.Register("Bay", w =>
        {
            MainLevelScene.Build(w);
            var group = w.Roots.Single(r => r.Name == "Levels").Find("Level1")!;
            bay = w.Create("Bay", group).Add(new FinishTag());
        });
        t.World.OpenSceneNow("Bay");
        Assert.Equal("Player1", bay!.Player?.Name);
    }

    private static List<JsonElement> Objects(JsonElement dump) => [.. dump.GetProperty("objects").EnumerateArray()];

    /// <summary>
    /// Single makes a missing or doubled name fail the test instead of picking one silently.
    /// </summary>
    private static JsonElement Named(List<JsonElement> objects, string name) => objects.Single(o => o.GetProperty("name").GetString() == name);

    private static bool Active(List<JsonElement> objects, string name) => Named(objects, name).GetProperty("active").GetBoolean();

    private static Vector3 Position(List<JsonElement> objects, string name)
    {
        var p = Named(objects, name).GetProperty("position");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }
}
