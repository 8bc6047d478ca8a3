/*
 * Checks how RigidBody settings and forces show up in the simulation: resting, compound shapes,
 * kinematic mode, drag, off-centre forces and repeatability. Scenes are built in a PhysicsWorld
 * and stepped at 60 frames a second, so the expected numbers can be worked out by hand. Some tests
 * also look through Body.Handle at the Jitter body to confirm that a setting arrived there.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using MotionType = Jitter2.Dynamics.MotionType;

namespace Groundwork.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void A_box_falls_and_comes_to_rest_on_a_static_floor()
    {
        SceneObject box = null!;
        using var p = new PhysicsWorld(w =>
        {
            w.Floor();
            box = w.Place("Box", new Vector3(0.3f, 3f, -0.2f));
            box.AddBox(Vector3.One);
            box.AddBody();
        });

        p.Step(30);
        // Half a second in, the box must have left its start at 3 but not yet have landed.
        Assert.InRange(box.Transform.Position.Y, 0.6f, 2.5f);

        p.Step(150);
        var rest = box.Transform.Position;
        // A box 1 high rests with its centre 0.5 above the floor.
        Assert.InRange(rest.Y, 0.45f, 0.55f);
        Assert.InRange(rest.X, 0.25f, 0.35f);
        Assert.True(box.Require<RigidBody>().Velocity.Length() < 0.05f);
        // A dot product near 1 means the box landed upright without turning.
        Assert.True(Quaternion.Dot(box.Transform.Rotation, Quaternion.Identity) > 0.999f);
    }

    [Fact]
    public void Children_colliders_make_one_body_that_turns_about_its_centre_of_mass()
    {
        SceneObject machine = null!;
        SceneObject arm = null!;
        using var p = new PhysicsWorld(w =>
        {
            w.Floor();
            machine = w.Place("Machine", new Vector3(0f, 1f, 0f));
            machine.AddBox(new Vector3(2f, 0.5f, 4f));
            var body = machine.AddBody();
            body.Mass = 5000f;
            body.CenterOfMass = new Vector3(0f, -0.2f, 0f);
            arm = w.Place("Arm", new Vector3(0f, 1f, 1.5f), machine);
            arm.AddBox(new Vector3(0.4f, 1.5f, 0.4f));
        });

        p.Step(120);

        var jitterBody = machine.Require<RigidBody>().Body.Handle!;
        // The machine's own box and the arm's box both belong to the one body.
        Assert.Equal(2, jitterBody.Shapes.Count);
        // The hull is 0.5 high, so its centre rests at 0.25. The centre of mass set 0.2 lower then
        // lies near 0.05, inside the range checked below.
        Assert.InRange(machine.Transform.Position.Y, 0.2f, 0.3f);
        // The simulation moves the machine only; the arm keeps its local place exactly.
        Assert.Equal(new Vector3(0f, 1f, 1.5f), arm.Transform.LocalPosition);
        Assert.InRange(machine.Require<RigidBody>().WorldCenterOfMass.Y, 0f, 0.1f);
    }

    [Fact]
    public void The_kinematic_flag_and_linear_drag_reach_the_simulation()
    {
        SceneObject box = null!;
        using var p = new PhysicsWorld(w =>
        {
            box = w.Place("Box", new Vector3(0f, 5f, 0f));
            box.AddBox(Vector3.One);
            box.AddBody(kinematic: true);
        });
        var body = box.Require<RigidBody>();

        p.Step(30);
        Assert.Equal(MotionType.Kinematic, body.Body.Handle!.MotionType);
        // A kinematic body must ignore gravity, so its position is compared without tolerance.
        Assert.Equal(new Vector3(0f, 5f, 0f), box.Transform.Position);

        body.IsKinematic = false;
        body.UseGravity = false;
        body.LinearDrag = 2f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        p.Step(60);
        Assert.Equal(MotionType.Dynamic, body.Body.Handle!.MotionType);
        // Each step divides the speed by 1 + drag / 60. Drag 2 over 60 steps leaves about 1.398 of
        // 10, whereas plain exponential decay would give about 1.353, outside the 1 percent
        // allowed.
        var expected = 10f * MathF.Pow(1f / (1f + (2f / 60f)), 60);
        Assert.InRange(body.Velocity.X, expected * 0.99f, expected * 1.01f);

        body.LinearDrag = 100f;
        p.Step(1);
        // The damping value is the share of speed lost per step: 1 - 1 / (1 + 100 / 60) = 0.625.
        // High drag therefore slows the body without reversing it.
        Assert.InRange(body.Body.Handle!.Damping.linear, 0.6249f, 0.6251f);
    }

    [Fact]
    public void A_force_off_the_centre_pushes_and_turns_the_body()
    {
        SceneObject box = null!;
        using var p = new PhysicsWorld(w =>
        {
            box = w.Place("Box", Vector3.Zero);
            box.AddBox(Vector3.One);
            box.AddBody(gravity: false);
        });
        var body = box.Require<RigidBody>();

        body.AddForceAtPosition(new Vector3(60f, 0f, 0f), new Vector3(0f, 0.5f, 0f));
        p.Step(1);

        // A force of 60 for one step of 1/60 second gives a mass of 1 a speed of 1.
        Assert.InRange(body.Velocity.X, 0.99f, 1.01f);
        // Pushing along +X at a point above the centre gives a torque about -Z, so the top moves
        // faster than the centre.
        Assert.True(body.AngularVelocity.Z < -0.1f, $"angular velocity {body.AngularVelocity}");
        var top = body.GetPointVelocity(body.WorldCenterOfMass + new Vector3(0f, 0.5f, 0f));
        Assert.True(top.X > body.Velocity.X);
    }

    [Fact]
    public void The_same_scene_and_inputs_give_bit_identical_poses()
    {
        // Builds a whole new world on each call, so the two runs share no state. The poses are
        // copied into arrays before the world is disposed.
        static (Vector3[] Positions, Quaternion[] Rotations) Run()
        {
            var boxes = new List<SceneObject>();
            SceneObject pusher = null!;
            using var p = new PhysicsWorld(w =>
            {
                w.Floor();
                for (var i = 0; i < 12; i++)
                {
                    // Staggered, turned boxes of rising mass fall into a pile with many contacts,
                    // where a difference in solving order would spread into the final poses.
                    var box = w.Place("Box" + i, new Vector3((i % 3) * 0.9f, 0.6f + (i * 1.1f), (i % 2) * 0.3f));
                    box.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.2f, 0f);
                    box.AddBox(new Vector3(1f, 0.8f, 1.2f));
                    box.AddBody().Mass = 1f + i;
                    boxes.Add(box);
                }

                pusher = w.Place("Pusher", new Vector3(-4f, 0.5f, 0f));
                pusher.AddBox(new Vector3(1f, 1f, 3f));
                pusher.AddBody(kinematic: true);
            });

            for (var frame = 0; frame < 240; frame++)
            {
                // Covers 7.2 units over 240 frames, from x = -4 to 3.2, and so sweeps through the
                // pile.
                pusher.Transform.LocalPosition += new Vector3(0.03f, 0f, 0f);
                p.Step();
            }

            return (boxes.ConvertAll(b => b.Transform.Position).ToArray(), boxes.ConvertAll(b => b.Transform.Rotation).ToArray());
        }

        var first = Run();
        var second = Run();
        // Exact equality with no tolerance, because even a last-digit difference would break
        // repeatability.
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Rotations, second.Rotations);
    }
}
