/*
 * Checks which objects hear about a collision, under which name, and how often. Each test builds a
 * small scene in a PhysicsWorld, attaches ContactLog scripts, steps frames by hand and compares
 * the logged events. The object variables start as null! and are filled by the scene callback,
 * which runs inside the PhysicsWorld constructor, so they are usable once it returns.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_collision_begin_names_the_body_holder_or_the_colliders_own_object()
    {
        ContactLog wall = null!;
        ContactLog truck = null!;
        ContactLog bumper = null!;
        using var p = new PhysicsWorld(w =>
        {
            var wallObject = w.Place("Wall", new Vector3(3f, 0f, 0f));
            wallObject.AddBox(new Vector3(1f, 4f, 4f));
            wall = wallObject.AddLog();

            var root = w.Place("Truck", Vector3.Zero);
            // The bumper's front face is at x = 1 and the wall's near face at 2.5. At speed 4 the
            // gap of 1.5 closes in about 23 frames, well within the 90 stepped.
            root.AddBody(gravity: false).Velocity = new Vector3(4f, 0f, 0f);
            truck = root.AddLog();
            var front = w.Place("Bumper", new Vector3(0.5f, 0f, 0f), root);
            front.AddBox(new Vector3(1f, 1f, 1f));
            bumper = front.AddLog();
        });

        p.Step(90);

        // The wall hears the name of the object holding the body, not of the bumper that touched
        // it. The wall has no body, so the other side hears its own name.
        Assert.Equal(["begin Truck"], wall.Events);
        Assert.Equal(["begin Wall"], bumper.Events);
        Assert.Equal(["begin Wall"], truck.Events);
    }

    [Fact]
    public void A_kinematic_solid_collider_reaching_a_static_one_begins_a_collision_each_time_it_arrives()
    {
        ContactLog wall = null!;
        ContactLog pusher = null!;
        SceneObject mover = null!;
        using var p = new PhysicsWorld(w =>
        {
            var wallObject = w.Place("Wall", new Vector3(2f, 0f, 0f));
            wallObject.AddBox(Vector3.One);
            wall = wallObject.AddLog();

            mover = w.Place("Pusher", Vector3.Zero);
            mover.AddBody(kinematic: true);
            mover.AddBox(Vector3.One);
            pusher = mover.AddLog();
        });

        // Moves in equal steps with one physics frame after each, so the pusher travels through
        // the gap instead of jumping. From 0 to 1.5 in 20 frames is 0.075 a frame.
        void MoveTo(float x, int frames)
        {
            var from = mover.Transform.LocalPosition.X;
            for (var i = 1; i <= frames; i++)
            {
                mover.Transform.LocalPosition = new Vector3(from + ((x - from) * i / frames), 0f, 0f);
                p.Step();
            }
        }

        // Contact begins near x = 1, so at 1.5 the boxes overlap by 0.5. Staying there for 10 more
        // frames must add no second begin.
        MoveTo(1.5f, 20);
        p.Step(10);
        Assert.Equal(["begin Wall"], pusher.Events);
        Assert.Equal(["begin Pusher"], wall.Events);

        MoveTo(0f, 20);
        MoveTo(1.5f, 20);
        Assert.Equal(["begin Pusher", "begin Pusher"], wall.Events);
    }

    [Fact]
    public void A_static_collider_moved_by_a_script_wakes_and_pushes_a_resting_body()
    {
        SceneObject gate = null!;
        SceneObject crate = null!;
        ContactLog crateLog = null!;
        using var p = new PhysicsWorld(w =>
        {
            w.Floor();
            gate = w.Place("Gate", new Vector3(-3f, 0.5f, 0f));
            gate.AddBox(new Vector3(0.5f, 1f, 3f));
            crate = w.Place("Crate", new Vector3(0f, 0.5f, 0f));
            crate.AddBox(Vector3.One);
            crate.AddBody();
            crateLog = crate.AddLog();
        });
        // Four seconds let the crate settle and fall asleep, which the next check requires before
        // the gate moves.
        p.Step(240);
        Assert.False(crate.Require<RigidBody>().Body.Handle!.IsActive);
        crateLog.Events.Clear();

        // The gate travels 3 units in all. Its face starts 2.25 from the crate, so it arrives
        // after about 45 frames and pushes during the rest.
        for (var i = 0; i < 60; i++)
        {
            gate.Transform.LocalPosition += new Vector3(0.05f, 0f, 0f);
            p.Step();
        }

        Assert.Equal(["begin Gate"], crateLog.Events);
        Assert.True(crate.Transform.Position.X > 0.2f, $"crate at {crate.Transform.Position}");
    }
}
