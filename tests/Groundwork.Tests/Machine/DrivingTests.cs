/*
 * Drives a simulated machine over frictionless ground with on-screen buttons and pad triggers,
 * then checks where it ends up, which way it faces and whether its body is held. Yard builds the
 * physics world, wires the same buttons to both the drive mapping and the handbrake, and lets the
 * machine settle before a test touches it. The tests press inputs, step the physics by a number of
 * frames and read the result, so nothing moves between steps. A Yard owns its world and must be
 * disposed.
 */
using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Ui;
using Groundwork.Shell.Controls;
using Groundwork.Tests.Physics;

namespace Groundwork.Tests.Machine;

public class DrivingTests
{
    private sealed class Yard : IDisposable
    {
        /// <summary>
        /// The lambda fills the properties declared as null!, so it has to have run before Step or
        /// any test reads them. The ground's top face lies at y 0 (centre -0.5, height 1), while
        /// the machine's box starts with its underside at 0.05 + 1.1 - 1 = 0.15.
        /// </summary>
        public Yard(bool tracked)
        {
            Physics = new PhysicsWorld(w =>
            {
                w.Create("Ground").Add(new BoxCollider { Size = new Vector3(400, 1, 400), Center = new Vector3(0, -0.5f, 0), Friction = 0 });
                var panel = w.Create("Controls");
                Gas = panel.Add(new Button());
                Reverse = w.Create("Back", panel).Add(new Button());
                Left = w.Create("Left", panel).Add(new Button());
                Right = w.Create("Right", panel).Add(new Button());
                Brake = w.Create("Brake", panel).Add(new Button());
                Machine = w.Create("Machine");
                Machine.Tag = "Player";
                Machine.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
                var body = Machine.Add(new RigidBody { Mass = 12000, Friction = 0 });
                Machine.Add(new BoxCollider { Size = new Vector3(2.6f, 2f, 7f), Center = new Vector3(0, 1.1f, 0) });
                Controller = Machine.Add(new VehicleController { Rb = body, Mapping = new DriveMapping(new Pedals(Gas, Reverse, Left, Right, Brake), stickSteers: true), Tracked = tracked });
                Hand = Machine.Add(new Handbrakebtn { Rb = body });
                // Brake and Gas reach Hand by method name as well as reaching the mapping through
                // Pedals. Reverse has no such binding to Hand.
                Brake.Pressed.Bind(Hand, nameof(Handbrakebtn.Handbrake));
                Brake.Released.Bind(Hand, nameof(Handbrakebtn.Handbrakeoff));
                Gas.Pressed.Bind(Hand, nameof(Handbrakebtn.Gasbtn));
                Gas.Released.Bind(Hand, nameof(Handbrakebtn.Gasbtnoff));
            });
            // Lets the machine drop the last 0.15 m and come to rest, so that a test's distances
            // start from a settled body.
            Physics.Step(30);
        }

        public PhysicsWorld Physics { get; }

        public SceneObject Machine { get; private set; } = null!;

        public VehicleController Controller { get; private set; } = null!;

        public Handbrakebtn Hand { get; private set; } = null!;

        public Button Gas { get; private set; } = null!;

        public Button Reverse { get; private set; } = null!;

        public Button Left { get; private set; } = null!;

        public Button Right { get; private set; } = null!;

        public Button Brake { get; private set; } = null!;

        public Vector3 Position => Machine.Transform.Position;

        public float Heading => Machine.Transform.LocalEulerAngles.Y;

        /// <summary>
        /// Returns on the very frame of the release, with no steps after it, so a caller reads the
        /// machine while it may still be rolling.
        /// </summary>
        public void Hold(Button b, int frames)
        {
            b.Press();
            Physics.Step(frames);
            b.Release();
        }

        public void Dispose() => Physics.Dispose();
    }

    [Fact]
    public void Gas_builds_speed_with_weight_and_reverse_backs_up()
    {
        using var yard = new Yard(tracked: false);
        yard.Gas.Press();
        yard.Physics.Step(20);
        // A sample after 20 frames shows that speed is built up: the range accepts some movement,
        // but no more than 1.5 m, where an instant jump to full speed would overshoot.
        var early = yard.Position.Z;
        yard.Physics.Step(160);
        yard.Gas.Release();
        Assert.InRange(early, 0.05f, 1.5f);
        Assert.True(yard.Position.Z > 8, $"drove {yard.Position.Z} m");
        Assert.InRange(MathF.Abs(yard.Position.X), 0, 0.2f);

        // Runs the remaining speed off first, so the 3 m of reverse is measured from where the
        // machine came to rest.
        yard.Physics.Step(400);
        var stopped = yard.Position.Z;
        yard.Hold(yard.Reverse, 180);
        Assert.True(yard.Position.Z < stopped - 3);
    }

    [Fact]
    public void Steering_right_turns_a_truck_to_its_right_and_tracks_turn_on_the_spot()
    {
        using var truck = new Yard(tracked: false);
        // Right stays pressed through the whole drive, because Hold presses and releases the gas
        // alone.
        truck.Right.Press();
        truck.Hold(truck.Gas, 180);
        // Forward is +Z and the machine's right is -X here, so a right turn must give a negative
        // x.
        Assert.True(truck.Position.X < -1, $"a right turn ends at x {truck.Position.X}");

        using var dozer = new Yard(tracked: true);
        // Steers without gas: the drift may be at most 0.3 m, with height left out by comparing
        // against the dozer's own y. A left turn raises the heading, so 20 to 180 also rejects a
        // turn the wrong way.
        dozer.Hold(dozer.Left, 120);
        Assert.InRange(Vector3.Distance(dozer.Position, new Vector3(0, dozer.Position.Y, 0)), 0, 0.3f);
        Assert.InRange(dozer.Heading, 20, 180);
    }

    [Theory]
    [InlineData("gas pedal", 1f)]
    [InlineData("gas trigger", 1f)]
    [InlineData("reverse trigger", -1f)]
    public void The_handbrake_holds_until_a_pedal_or_a_pads_trigger_frees_the_machine(string pedal, float way)
    {
        using var yard = new Yard(tracked: false);
        var body = yard.Machine.Require<RigidBody>();
        var input = yard.Physics.World.Input;
        yard.Brake.Press();
        Assert.True(body.IsKinematic);
        // Clearing the flag by hand separates the two handlers: the press has already been seen to
        // set it, and now the release must set it again by itself.
        body.IsKinematic = false;
        yard.Brake.Release();
        Assert.True(body.IsKinematic);
        yard.Physics.Step(60);
        switch (pedal)
        {
            case "gas pedal":
                yard.Hold(yard.Gas, 120);
                break;
            default:
                var trigger = way > 0 ? Groundwork.Platform.Input.GamepadAxis.RightTrigger : Groundwork.Platform.Input.GamepadAxis.LeftTrigger;
                input.SetGamepadAxis(trigger, 1f);
                yard.Physics.Step(120);
                Assert.False(body.IsKinematic);

                // Still held as the handbrake goes on again: the machine stays held until the next press.
                yard.Brake.Press();
                yard.Brake.Release();
                yard.Physics.Step(30);
                Assert.True(body.IsKinematic, $"the held {pedal} fought the handbrake");
                // The trigger has to be seen at zero for a couple of frames before the second pull
                // counts as a new press.
                input.SetGamepadAxis(trigger, 0f);
                yard.Physics.Step(2);
                input.SetGamepadAxis(trigger, 1f);
                yard.Physics.Step(120);
                input.SetGamepadAxis(trigger, 0f);
                break;
        }

        Assert.False(body.IsKinematic);
        // Multiplying by way lets one check serve both directions: reversing to z -3 gives -3 * -1
        // = 3, which passes.
        Assert.True(yard.Position.Z * way > 1, $"the {pedal} moved the machine to z {yard.Position.Z}");
    }
}
