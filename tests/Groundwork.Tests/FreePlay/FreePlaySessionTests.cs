/*
 * Plays scripted sessions from boot with HeadlessRun and judges them by the scenes, log lines and
 * state dumps they leave behind. Each dump command in a script becomes one entry, in order, so the
 * indexes in the assertions depend on the script text: adding or removing a dump shifts them. The
 * first test tours the machines and the pause panel; the second loads and empties the truck.
 */
using System.Numerics;
using Groundwork.Tests.Support;
using Groundwork.Tests.Walkthroughs;

namespace Groundwork.Tests.FreePlay;

/// <summary>Free play played through the real screens, headless, from boot.</summary>
public class FreePlaySessionTests
{
    /// <summary>
    /// The blank last line gives the text a closing newline, so whatever is appended starts as a
    /// new command.
    /// </summary>
    private const string ToLevelSelection = """
        wait-scene Menu 3
        click Play
        wait-scene LevelSelection 2

        """;

    /// <summary>
    /// Takes eight dumps: 0 at the start, 1 after driving the dozer, 2 in the excavator, 3 after
    /// driving the truck, 4 back in the dozer, 5 paused, 6 after Resume and 7 after Escape has
    /// paused and resumed. Backspace is pressed in the dozer, which is why the log must name
    /// player3.
    /// </summary>
    private const string Session = ToLevelSelection + """
        click FreePlay
        wait-scene FreePlay 2
        wait 0.5
        dump
        hold W 2
        dump
        click SwitchMachine
        wait 0.2
        dump
        key Tab
        wait 0.2
        hold Gasbtn 2
        dump
        key Tab
        wait 0.2
        dump
        key Backspace
        wait 0.2
        key Escape
        wait 0.2
        dump
        click Resume
        wait 0.2
        dump
        key Escape
        wait 0.2
        key Escape
        wait 0.2
        dump
        key Escape
        wait 0.2
        click Home
        wait-scene LevelSelection 2
        quit
        """;

    [Fact]
    public void A_session_switches_through_the_three_machines_drives_them_pauses_and_goes_home_storing_nothing()
    {
        // A baseline that goes only as far as level selection. Its preferences file is compared
        // with the full session's at the end, so anything the menus write themselves does not
        // count against free play.
        using var before = new HeadlessRun().WithPrefs(WalkthroughTests.ReturningPlayer);
        Assert.Equal(0, before.Play(ToLevelSelection + "quit\n"));
        using var run = new HeadlessRun().WithPrefs(WalkthroughTests.ReturningPlayer);
        Assert.Equal(0, run.Play(Session));

        Assert.Equal(["Boot", "Menu", "LevelSelection", "Loading", "FreePlay", "Loading", "LevelSelection"], run.Scenes());
        var d = run.Events("dump").Select(e => new Dump(e)).ToList();

        // The dozer first, with its blade panel; then the excavator, the truck and the dozer again.
        string[] inUse = ["player3", "player3", "player2", "Player1", "player3"];
        // Lines up with inUse by index. Only the first five dumps are covered here; the later ones
        // concern pausing.
        string[] panels = ["DozerControls", "DozerControls", "ExcavatorControls", "craneslider", "DozerControls"];
        for (var i = 0; i < inUse.Length; i++)
        {
            foreach (var machine in new[] { "Player1", "player2", "player3" })
            {
                // Exactly one machine may carry the Player tag at a time; the other two must be
                // Untagged.
                Assert.Equal(machine == inUse[i] ? "Player" : "Untagged", d[i].Tag(machine));
            }

            foreach (var panel in new[] { "DozerControls", "ExcavatorControls", "craneslider" })
            {
                Assert.Equal(panel == panels[i], d[i].Active(panel));
            }
        }

        Assert.Equal("Dozer", d[0].Text("MachineName"));
        Assert.Equal("Truck", d[3].Text("MachineName"));
        Assert.True(Moved(d[0], d[1], "player3") > 2f, "the dozer drove");
        Assert.True(Moved(d[2], d[3], "Player1") > 2f, "the truck drove");
        // Dump 1 is taken after the dozer has stopped being driven and dump 3 after the truck's
        // run, so the dozer should hardly have moved between them.
        Assert.True(Moved(d[1], d[3], "player3") < 0.05f, "the dozer stood parked while the truck drove");

        // Escape pauses on the panel with the controls hidden; Resume and Escape both play on.
        Assert.True(d[5].Active("ResumeMenuParent"));
        Assert.False(d[5].Active("mobilecontrols"));
        Assert.False(d[5].Active("Pause"));
        foreach (var running in new[] { d[6], d[7] })
        {
            Assert.False(running.Active("ResumeMenuParent"));
            Assert.True(running.Active("mobilecontrols"));
        }

        var logs = run.Events("log").Select(e => e.GetProperty("text").GetString()).ToList();
        Assert.Contains("Recovered player3", logs);
        Assert.DoesNotContain(logs, l => l!.Contains("off the clock", StringComparison.Ordinal));
        // Identical text means that free play changed no stored preference.
        Assert.Equal(File.ReadAllText(before.PrefsPath), File.ReadAllText(run.PrefsPath));
    }

    [Fact]
    public void The_pit_loads_three_scoops_into_the_players_truck_wins_nothing_and_comes_back_once_the_truck_tips()
    {
        // The pit is laid out like level 9's, with the excavator already at its working spot, so
        // the digging of level 9's walkthrough loads the truck here too.
        var level9 = File.ReadAllLines(WalkthroughTests.PathOf(9));
        // Takes the lines from the "# Heap one" comment up to, but not including, the last "wait
        // 5". If either line goes missing from the walkthrough its index is -1 and the range
        // throws, so the test cannot pass with no digging done.
        var dig = level9[Array.FindIndex(level9, l => l.StartsWith("# Heap one", StringComparison.Ordinal))..Array.LastIndexOf(level9, "wait 5")];
        // One SwitchMachine click moves from the dozer to the excavator for the digging, and the
        // later Tab moves on to the truck. Holding X tips the load out and holding Z follows it.
        // The three dumps show the truck loaded, emptied, and after the pit has been restored.
        var script = ToLevelSelection + "click FreePlay\nwait-scene FreePlay 2\nwait 0.5\nclick SwitchMachine\nwait 0.2\n"
            + string.Join('\n', dig)
            + "\nwait 6\ndump\nkey Tab\nwait 0.2\nhold X 4\ndump\nhold Z 4\nwait 2\ndump\nquit\n";
        using var run = new HeadlessRun().WithPrefs(WalkthroughTests.ReturningPlayer);
        Assert.Equal(0, run.Play(script));

        // Still being in FreePlay at the end shows that three loads did not lead to a win or any
        // other scene.
        Assert.Equal("FreePlay", run.Scenes()[^1]);
        var d = run.Events("dump").Select(e => new Dump(e)).ToList();
        var loads = new[] { "TruckLoad1", "TruckLoad2", "TruckLoad3" };
        Assert.All(loads, l => Assert.True(d[0].Active(l), $"{l} is in the truck"));
        Assert.False(d[0].Has("Sand1Pickup"));
        Assert.All(loads, l => Assert.False(d[1].Active(l), $"{l} poured out"));
        Assert.All(loads, l => Assert.False(d[2].Active(l)));
        Assert.True(d[2].Active("Sand1Pickup"), "the first heap is back");
        // Only the first heap returns at once; the second heap and the ladle pickup stay inactive,
        // as the digging has to start over.
        Assert.False(d[2].Active("sand2pickup"));
        Assert.False(d[2].Active("LadlePickup1"));
    }

    /// <summary>
    /// Straight-line distance between two dumps, not the path driven: a machine that came back to
    /// its start would read as 0.
    /// </summary>
    private static float Moved(Dump a, Dump b, string name) => Vector3.Distance(a.Position(name), b.Position(name));
}
