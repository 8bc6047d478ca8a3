/*
 * Checks the scripts that react when the machine, its markers or sand touch a zone in a level. A
 * test puts one script on a zone with its object fields filled in, runs time forward so the script
 * is going, and then raises enter, stay or exit events by hand instead of driving bodies into
 * place. Results are read from active flags, drag, log lines and the current scene. Timed results
 * are checked on both sides of their moment, once shortly before and once shortly after.
 */
using Groundwork.Machine.Chains;
using Groundwork.Machine.Zones;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Machine;

public class ZoneTests
{
    /// <summary>
    /// Counts exact matches in the whole log so far, so the numbers add up over a test and are not
    /// per event.
    /// </summary>
    private static int Logged(Fixture f, string text) => f.Test.Log.Lines.Count(l => l.Text == text);

    /// <summary>
    /// Marker moves as the truck makes them: "+F" the front marker stays inside for a step, "-F" it
    /// leaves; "+B" and "-B" the same for the back marker.
    /// </summary>
    [Theory]
    [InlineData("+F", false)]
    [InlineData("+B", false)]
    [InlineData("+F +B", true)]
    [InlineData("+B +F", true)]
    [InlineData("+F -F +B", false)]
    [InlineData("+B -B +F", false)]
    [InlineData("+F +B -F -B", true)]
    public void The_bay_holds_the_truck_with_drag_100_and_shows_the_bed_panel_only_with_both_markers_inside(string moves, bool held)
    {
        var f = new Fixture();
        var panel = f.Make("craneslider", active: false);
        var front = f.Make("FrontMarker", "Front");
        var back = f.Make("BackMarker", "Back");
        var bay = f.Zone("Bay");
        bay.Add(new FinishTag { truckslider = panel });
        // One frame passes before the first event, so the script is running and the drag read
        // below is the machine's resting value.
        f.Seconds(1.0 / 60);
        var body = f.Machine.Require<RigidBody>();
        var dragBefore = body.LinearDrag;

        var stays = 0;
        foreach (var move in moves.Split(' '))
        {
            // For "+F -F +B" the markers are each inside once but never together, so drag and
            // panel stay as they were and two stays are logged. For "+F +B -F -B" both are inside
            // after the second move, and the hold must outlast both exits.
            var marker = move[1] == 'F' ? front : back;
            if (move[0] == '+')
            {
                f.Stay(bay, marker);
                stays++;
            }
            else
            {
                f.Exit(bay, marker);
            }
        }

        Assert.Equal(held ? 100f : dragBefore, body.LinearDrag);
        Assert.Equal(held, panel.ActiveSelf);
        // Stays are logged and exits are not, so the count equals the number of plus moves.
        Assert.Equal(stays, Logged(f, "TriggerEnter"));
    }

    [Fact]
    public void The_dumping_point_shows_its_sand_for_the_back_marker_alone_and_logs_every_pass()
    {
        var f = new Fixture();
        var sand = f.Make("Sand", active: false);
        var point = f.Zone("DumpPoint");
        point.Add(new BackColliderHit { Sand = sand });
        f.Seconds(1.0 / 60);

        // The front marker and the machine itself go first, while the sand is still hidden, to
        // show that neither reveals it nor logs a line.
        f.Enter(point, f.Make("FrontMarker", "Front"));
        f.Enter(point, f.Machine);
        Assert.False(sand.ActiveSelf);
        Assert.Equal(0, Logged(f, "Backcolliderhit...."));

        var back = f.Make("BackMarker", "Back");
        f.Enter(point, back);
        Assert.True(sand.ActiveSelf);
        // The second pass finds the sand already shown and must still be logged.
        f.Exit(point, back);
        f.Enter(point, back);
        Assert.Equal(2, Logged(f, "Backcolliderhit...."));
    }

    [Fact]
    public void Sand_in_the_receiver_shows_the_filling_box_and_wins_seventeen_and_a_half_seconds_later()
    {
        var f = new Fixture();
        var box = f.Make("BoxsandScaleanim", active: false);
        var receiver = f.Zone("Receiver");
        receiver.Add(new Sandupfinishtag { BoxsandScaleanim = box });
        f.Seconds(1.0 / 60);

        f.Enter(receiver, f.Machine);
        Assert.False(box.ActiveSelf);
        var sand = f.Make("SlidingSand", "Sand");
        f.Enter(receiver, sand);
        // The sand leaves at once, so the win must not depend on it staying inside.
        f.Exit(receiver, sand);
        Assert.True(box.ActiveSelf);
        Assert.Equal(1, Logged(f, "Sandcollider enter"));
        // 17.4 seconds is just short of the delay and the further 0.2 makes 17.6, just past it.
        f.Seconds(17.4);
        Assert.Equal(SceneNames.MainLevel, f.Scene);
        f.Seconds(0.2);
        Assert.Equal(SceneNames.Win, f.Scene);
    }

    [Fact]
    public void The_filling_box_hides_twenty_and_a_half_seconds_after_it_shows_and_logs_its_line_a_second_later()
    {
        var f = new Fixture();
        var box = f.Zone("BoxsandScaleanim", active: false);
        box.Add(new SandScaleanim());
        // A second goes by with the box inactive, so the delays must run from when it is shown and
        // not from when the level starts.
        f.Seconds(1.0);
        box.SetActive(true);
        var renderer = box.Require<MeshRenderer>();

        // Counted from showing, the checks fall at 20.4 (still drawn), 20.6 (hidden), 21.4 (no
        // line yet) and 21.6 (line logged).
        f.Seconds(20.4);
        Assert.True(renderer.Enabled);
        f.Seconds(0.2);
        Assert.False(renderer.Enabled);
        f.Seconds(0.8);
        Assert.Equal(0, Logged(f, "Levelfail heare...."));
        f.Seconds(0.2);
        Assert.Equal(1, Logged(f, "Levelfail heare...."));
        // Whatever the logged line says, the level goes on and no reason for failing is stored.
        Assert.Equal(SceneNames.MainLevel, f.Scene);
        Assert.False(f.Test.Preferences.HasKey(PrefKeys.FailedReason));
    }

    [Fact]
    public void The_handover_finish_swaps_the_machine_at_once_and_wins_two_and_a_half_seconds_later()
    {
        var f = new Fixture();
        var parked = f.Make("ParkedTruck", active: false);
        var gate = f.Zone("Garage");
        gate.Add(new Level10Finish { player = f.Machine, plane = parked });
        f.Seconds(1.0 / 60);

        f.Enter(gate, f.Ladle);
        Assert.True(f.Machine.ActiveSelf);
        f.Enter(gate, f.Machine);
        // No time is stepped between the event and these checks, so the swap must happen inside
        // the event itself.
        Assert.False(f.Machine.ActiveSelf);
        Assert.True(parked.ActiveSelf);
        // The machine is inactive during this wait, so the countdown to the win must run without
        // it.
        f.Seconds(2.4);
        Assert.Equal(SceneNames.MainLevel, f.Scene);
        f.Seconds(0.2);
        Assert.Equal(SceneNames.Win, f.Scene);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Ladle", false)]
    [InlineData("Front", false)]
    public void The_finish_gate_wins_at_once_for_anything_tagged_as_the_machine(string tag, bool wins)
    {
        var f = new Fixture();
        var gate = f.Zone("FinishGate");
        gate.Add(new LevelFinish());
        f.Seconds(1.0 / 60);
        // The object is a plain part with only its tag varied, which shows that the tag decides
        // and not the identity of the machine.
        f.Enter(gate, f.Make("Part", tag));
        f.Seconds(1.0 / 60);
        Assert.Equal(wins ? SceneNames.Win : SceneNames.MainLevel, f.Scene);
    }
}
