/*
 * Checks how an overturned machine is set back on its feet, at two levels. Yard builds a small
 * physics world with flat ground, one tagged machine and a RecoverMachine script, and the tests
 * using it call Recover directly and inspect the body. The level test instead plays a scripted run
 * of the game and reads the clock and the panels from its dumps, which covers the key, the pause
 * panel button and the time charged. Yard owns its physics world, so it must be disposed after
 * use.
 */
using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Shell;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;
using Groundwork.Tests.Walkthroughs;

namespace Groundwork.Tests.Machine;

public class RecoverMachineTests
{
    private sealed class Yard : IDisposable
    {
        public Yard()
        {
            Physics = new PhysicsWorld(w =>
            {
                // The box is 1 high and centred at -0.5, so its top lies at height 0. With no
                // friction on ground or machine, nothing would brake a sideways slide left over
                // from a recovery.
                w.Create("Ground").Add(new BoxCollider { Size = new Vector3(200, 1, 200), Center = new Vector3(0, -0.5f, 0), Friction = 0 });
                Machine = w.Create("Machine");
                // The recovery finds its machine by this tag, and removing it is how the
                // no-machine test takes the machine out of play.
                Machine.Tag = Tags.Player;
                Machine.Transform.LocalPosition = new Vector3(3, 0.05f, 4);
                // The centre of mass is off the machine's origin on purpose of the test: turning
                // about the origin would shift it sideways, so keeping the origin in place is not
                // enough to pass.
                Body = Machine.Add(new RigidBody { Mass = 12000, Friction = 0, CenterOfMass = new Vector3(0.3f, 0.6f, -0.5f) });
                // The collider's underside is at 1 - 2 / 2 = 0, so the transform's Y is the height
                // of an upright machine above the ground.
                Machine.Add(new BoxCollider { Size = new Vector3(2.6f, 2f, 7f), Center = new Vector3(0, 1f, 0) });
                Recovery = w.Create("Recovery").Add(new RecoverMachine());
            });
        }

        public PhysicsWorld Physics { get; }

        public SceneObject Machine { get; private set; } = null!;

        public RigidBody Body { get; private set; } = null!;

        public RecoverMachine Recovery { get; private set; } = null!;

        /// <summary>
        /// The machine's own up axis in world space; its Y is 1 when upright, 0 when on its side
        /// and -1 when on its roof.
        /// </summary>
        public Vector3 Up => Vector3.Transform(Vector3.UnitY, Machine.Transform.Rotation);

        public void Dispose() => Physics.Dispose();
    }

    public static TheoryData<float, float, float, float> Overturned() => new()
    {
        // pitch, heading, roll, then the heading the machine should keep
        { 0, 35, 100, 35 },
        { 0, -120, 180, -120 },
        { 20, 10, -35, 10 },
        { 90, 50, 0, 50 },
        { -90, -70, 0, -70 },
    };

    [Theory]
    [MemberData(nameof(Overturned))]
    public void An_overturned_machine_stands_up_where_it_lies_facing_its_way_and_stays_put(float pitch, float heading, float roll, float kept)
    {
        using var yard = new Yard();
        var t = yard.Machine.Transform;
        t.Position = new Vector3(3, 2.5f, 4);
        t.LocalEulerAngles = new Vector3(pitch, heading, roll);
        // The body is read after two steps, so the centre is taken from the pose as the physics
        // has it.
        yard.Physics.Step(2);
        var middle = yard.Body.WorldCenterOfMass;

        yard.Recovery.Recover();
        Assert.True(yard.Up.Y > 0.9999f, $"up is {yard.Up}");
        var forward = t.Forward;
        // Heading runs from +Z towards +X, so a forward of (1, 0, 0) reads as 90 degrees and the
        // result lies between -180 and 180.
        Assert.Equal(kept, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 0.5f);
        Assert.Equal(RecoverMachine.Clearance, t.Position.Y, 0.01f);
        Assert.Equal(Vector3.Zero, yard.Body.Velocity);
        Assert.Equal(Vector3.Zero, yard.Body.AngularVelocity);
        var recovered = yard.Body.WorldCenterOfMass;
        // Only X and Z are compared, since standing up changes the height of the centre.
        Assert.True(Vector2.Distance(new Vector2(middle.X, middle.Z), new Vector2(recovered.X, recovered.Z)) < 0.01f);

        // Standing right after the call is not enough: these steps show that the machine neither
        // tips over again, sinks, nor slides away.
        yard.Physics.Step(120);
        Assert.True(yard.Up.Y > 0.999f, $"it fell again: up is {yard.Up}");
        Assert.InRange(t.Position.Y, -0.05f, 0.06f);
        Assert.True(yard.Body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void With_no_machine_in_play_a_recovery_does_nothing()
    {
        using var yard = new Yard();
        yard.Machine.Tag = Tags.Untagged;
        yard.Machine.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        yard.Recovery.Recover();
        Assert.Equal(90f, yard.Machine.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void In_a_level_each_recovery_costs_ten_seconds_by_key_or_from_the_pause_panel_and_under_ten_it_runs_the_clock_out()
    {
        using var run = new HeadlessRun().WithPrefs(WalkthroughTests.ReturningPlayer);
        // The five dumps are the start, after the key, after the pause panel's button, after the
        // long wait, and after the last key press. The wait of 62 is chosen to leave less than ten
        // seconds on the clock without running it out.
        const string script = """
            wait-scene Menu 3
            click Play
            wait-scene LevelSelection 1
            click Level10
            wait-scene MainLevel 1
            click Help10
            wait 1
            dump
            key Backspace
            wait 0.1
            dump
            key Escape
            wait 0.1
            click Recover
            wait 0.1
            dump
            wait 62
            dump
            key Backspace
            wait 0.1
            dump
            quit
            """;
        Assert.Equal(0, run.Play(script));
        var d = run.Events("dump").Select(e => new Dump(e)).ToList();
        Assert.False(d[0].Active("DozerControls"));
        // The clock shows whole seconds, so the short wait between two dumps can tick off one more
        // on top of the ten charged.
        Assert.InRange(Seconds(d[0]) - Seconds(d[1]), 10, 11);
        Assert.InRange(Seconds(d[1]) - Seconds(d[2]), 10, 11);
        // Recovering from the pause panel also closes it and brings the pause button back.
        Assert.False(d[2].Active("ResumeMenuParent"));
        Assert.True(d[2].Active("Pause"));
        // A precondition for the last recovery: some time is left, but less than it costs, so the
        // clock must stop at 00:00 and the level must fail.
        Assert.InRange(Seconds(d[3]), 1, 9);
        Assert.Equal("00:00", d[4].Text("TimerText"));
        Assert.True(d[4].Active("levelfailpopup"));
        var logs = run.Events("log").Select(e => e.GetProperty("text").GetString()).ToList();
        // The last recovery logs the full 10 s too, although fewer were left.
        Assert.Equal(3, logs.Count(l => l == "Recovered Player1: 10 s off the clock"));
        Assert.Contains("Fail..", logs);
    }

    private static int Seconds(Dump d)
    {
        // The text is minutes and seconds with two digits each, so "01:25" gives 1 * 60 + 25 = 85;
        // the second slice starts at 3 to skip the colon.
        var text = d.Text("TimerText");
        return (int.Parse(text[..2], System.Globalization.CultureInfo.InvariantCulture) * 60) + int.Parse(text[3..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
