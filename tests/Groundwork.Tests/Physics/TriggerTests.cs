/*
 * Checks what trigger colliders report as bodies enter, stay in and leave them, and which
 * colliders take no part. Each test builds a scene whose ContactLog records events as text such as
 * "enter Front", steps the physics, then compares the log. The cases cover a moving body, a
 * kinematic body driven through its transform, disabled and static colliders, and objects removed
 * or deactivated while inside.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_trigger_reports_enter_each_stay_and_exit_naming_the_other_colliders_object()
    {
        ContactLog zone = null!;
        RigidBody truck = null!;
        using var p = new PhysicsWorld(w =>
        {
            w.Floor();
            var bay = w.Place("Bay", new Vector3(0f, 0.5f, 0f));
            bay.AddBox(new Vector3(2f, 2f, 2f), trigger: true);
            zone = bay.AddLog();

            var root = w.Place("Truck", new Vector3(-4f, 1.5f, 0f));
            truck = root.AddBody(gravity: false);
            // The collider sits on a child of the body's object, so the log shows that events name
            // the collider's object, Front, and not Truck.
            w.Place("Front", new Vector3(0.5f, 0f, 0f), root).AddBox(new Vector3(0.5f, 0.5f, 0.5f));
        });
        truck.Velocity = new Vector3(6f, 0f, 0f);

        p.Step(120);

        var inside = zone.Count("stay Front");
        Assert.Equal(["enter Front", "stay Front"], zone.Events[..2]);
        Assert.Equal(1, zone.Count("enter Front"));
        // Front overlaps the bay while its centre goes from x = -1.25 to 1.25. That is 2.5 units
        // at 6 a second, or about 25 steps at 60 a second.
        Assert.InRange(inside, 20, 30);
        // Entry 0 is the enter and the stays fill 1 to inside, so the exit comes at inside + 1 and
        // ends the log.
        Assert.Equal("exit Front", zone.Events[inside + 1]);
        Assert.Equal(inside + 2, zone.Events.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_body_moved_by_its_transform_sweeps_through_a_trigger(bool moverIsTrigger)
    {
        ContactLog zone = null!;
        ContactLog ladle = null!;
        SceneObject mover = null!;
        using var p = new PhysicsWorld(w =>
        {
            var heap = w.Place("Heap", Vector3.Zero);
            heap.AddBox(Vector3.One, trigger: true);
            zone = heap.AddLog();

            mover = w.Place("Ladle", new Vector3(-3f, 0f, 0f));
            mover.AddBody(kinematic: true);
            mover.AddBox(new Vector3(0.5f, 0.5f, 0.5f), trigger: moverIsTrigger);
            ladle = mover.AddLog();
        });

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.1 carry the ladle from x = -3 to 3. The boxes overlap while |x| <
            // 0.75, a stretch of 1.5 units, hence about 15 stays.
            mover.Transform.LocalPosition += new Vector3(0.1f, 0f, 0f);
            p.Step();
        }

        Assert.Equal(1, zone.Count("enter Ladle"));
        Assert.Equal(1, zone.Count("exit Ladle"));
        Assert.InRange(zone.Count("stay Ladle"), 14, 16);
        // The heap hears of the ladle in both cases, but the ladle hears of the heap only when its
        // own collider is a trigger.
        Assert.Equal(moverIsTrigger ? 1 : 0, ladle.Count("enter Heap"));
        Assert.Equal(3f, mover.Require<RigidBody>().WorldCenterOfMass.X, 3);
    }

    [Fact]
    public void Disabled_colliders_and_static_pairs_take_no_part()
    {
        ContactLog zone = null!;
        SceneObject box = null!;
        using var p = new PhysicsWorld(w =>
        {
            w.Floor();
            var sensor = w.Place("Sensor", new Vector3(0f, 1f, 0f));
            sensor.AddBox(new Vector3(3f, 3f, 3f), trigger: true).Enabled = false;
            zone = sensor.AddLog();
            w.Place("Marker", new Vector3(0f, 0.5f, 0f)).AddBox(Vector3.One);

            box = w.Place("Box", new Vector3(0f, 2f, 0f));
            box.AddBody();
            box.AddBox(Vector3.One).Enabled = false;
        });

        p.Step(60);
        Assert.Empty(zone.Events);
        // The floor's underside is at y = -1, so a centre below that has passed right through.
        Assert.True(box.Transform.Position.Y < -1f, "a box with its collider off falls through the floor");

        // The sensor now overlaps the floor and the marker, but neither has a body and the box's
        // collider is still off, so nothing is reported.
        zone.Object.Require<BoxCollider>().Enabled = true;
        p.Step(2);
        Assert.Empty(zone.Events);
    }

    [Theory]
    [InlineData("remove")]
    [InlineData("deactivate")]
    public void An_object_taken_away_inside_a_trigger_is_reported_leaving(string how)
    {
        ContactLog zone = null!;
        SceneObject stone = null!;
        using var p = new PhysicsWorld(w =>
        {
            var drop = w.Place("Drop", Vector3.Zero);
            drop.AddBox(new Vector3(2f, 2f, 2f), trigger: true);
            zone = drop.AddLog();

            stone = w.Place("Stone", Vector3.Zero);
            stone.AddBody(gravity: false);
            w.Place("Piece", Vector3.Zero, stone).AddBox(new Vector3(0.5f, 0.5f, 0.5f));
        });

        p.Step(3);
        // The first step logs both the enter and a stay, so three steps give three stays.
        Assert.Equal(["enter Piece", "stay Piece", "stay Piece", "stay Piece"], zone.Events);

        if (how == "remove")
        {
            p.World.Remove(stone);
        }
        else
        {
            stone.SetActive(false);
        }

        // Clearing after the object is taken away means the exit has to come from a later step,
        // and three steps must yield just one.
        zone.Events.Clear();
        p.Step(3);
        Assert.Equal(["exit Piece"], zone.Events);

        if (how == "deactivate")
        {
            stone.SetActive(true);
            p.Step(1);
            Assert.Equal(["exit Piece", "enter Piece", "stay Piece"], zone.Events);
        }
    }
}
