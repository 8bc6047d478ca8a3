/*
 * Pins down the truck model that the game's scripts depend on: part names, tags and parents,
 * overall size, the tipping bed and the sand slide. Each test builds its own truck in a new
 * TestWorld, so poses changed by one do not reach another. Shape is read through ModelProbe, which
 * turns mesh vertices into world positions, and movement is checked by comparing positions before
 * and after a change.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Models;

public class TruckModelTests
{
    [Fact]
    public void The_truck_has_its_named_parts_with_their_tags_and_hidden_sand()
    {
        var truck = TruckModel.Build(new TestWorld().World);

        Assert.Equal("Player1", truck.Root.Name);
        Assert.Equal("Player", truck.Root.Tag);
        // Comparing the property with the result of Find shows that a lookup by name reaches the
        // same object, so renaming a part fails here.
        Assert.Same(truck.TruckUp, truck.Root.Find("TruckUp"));
        Assert.Same(truck.trucksandanim, truck.Root.Find("trucksandanim"));
        Assert.Same(truck.tuckupsandAnimator, truck.Root.Find("tuckupsandAnimator"));
        Assert.Equal("Sand", truck.trucksandanim.Tag);
        Assert.False(truck.trucksandanim.ActiveSelf);
        Assert.False(truck.BedLoad.ActiveSelf);
        Assert.Same(truck.TruckUp, truck.BedLoad.Parent);
        Assert.Same(truck.TruckUp, truck.tuckupsandAnimator.Parent);

        var animator = truck.tuckupsandAnimator.Require<Animator>();
        // The slide must start switched off; the sand slide test enables it by hand.
        Assert.False(animator.Enabled);
        ModelProbe.AssertNear(1.2f, animator.Clip!.Length, 0.01f, "sand slide length");

        Assert.Equal("Front", truck.Front.Tag);
        Assert.Equal("Back", truck.Back.Tag);
        Assert.True(truck.Front.Transform.Position.Z > 3.5f && truck.Back.Transform.Position.Z < -3.5f);
        Assert.Equal(6, truck.Wheels.Count);
        // A wheel centre as high as its radius puts the tread on the ground at y = 0.
        Assert.All(truck.Wheels, w => ModelProbe.AssertNear(truck.WheelRadius, w.Transform.Position.Y, 0.001f, w.Name));
    }

    [Fact]
    public void A_parked_truck_carries_no_tags_for_the_triggers_to_find()
    {
        var truck = TruckModel.Build(new TestWorld().World, name: "ParkedTruck", tagged: false);

        // With tagged set to false these four objects keep the default tag, where the normal build
        // gives them Player, Sand, Front and Back.
        Assert.All(
            [truck.Root, truck.trucksandanim, truck.Front, truck.Back],
            o => Assert.Equal(SceneObject.DefaultTag, o.Tag));
    }

    [Fact]
    public void The_truck_stands_on_the_ground_centred_at_its_working_size()
    {
        // Only active objects are measured, so the hidden sand and bed load do not affect the
        // size.
        var bounds = ModelProbe.WorldBounds(TruckModel.Build(new TestWorld().World).Root);

        ModelProbe.AssertNear(0, bounds.Min.Y, 0.005f, "lowest point");
        ModelProbe.AssertWithin(2.5f, 2.65f, bounds.Size.X, "width");
        ModelProbe.AssertWithin(3.1f, 3.3f, bounds.Size.Y, "height");
        ModelProbe.AssertWithin(7.8f, 8.2f, bounds.Size.Z, "length");
        ModelProbe.AssertNear(0, bounds.Centre.X, 0.02f, "side to side centre");
        ModelProbe.AssertNear(0, bounds.Centre.Z, 0.1f, "front to back centre");
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(50)]
    public void A_positive_bed_angle_lifts_the_front_of_the_bed_about_its_rear_hinge(float angle)
    {
        var truck = TruckModel.Build(new TestWorld().World);
        var bed = truck.TruckUp.Require<MeshRenderer>();
        var flat = ModelProbe.WorldVertices(bed).ToArray();
        // Remembers the foremost and rearmost vertices by index. The mesh order does not change
        // when the bed turns, so the same indices find the same vertices afterwards.
        var front = Array.IndexOf(flat, flat.MaxBy(p => p.Z));
        var rear = Array.IndexOf(flat, flat.MinBy(p => p.Z));

        truck.TruckUp.Transform.LocalEulerAngles = new Vector3(angle, 0, 0);
        var tipped = ModelProbe.WorldVertices(bed).ToArray();

        var bedLength = flat[front].Z - flat[rear].Z;
        var rise = tipped[front].Y - flat[front].Y;
        // A bar of this length turning about its end would rise by length times sine; 0.8 leaves
        // slack because the length is taken between outermost vertices, not from the hinge. At 30
        // degrees the front must rise by more than 0.4 of the length.
        Assert.True(rise > 0.8f * bedLength * MathF.Sin(angle * MathF.PI / 180f), $"front rose {rise} m at {angle} degrees");
        Assert.True(tipped[front].Z < flat[front].Z, "the front swings back towards the hinge");
        Assert.True(tipped.Min(p => p.Y) > 0.9f, "the tipped bed stays clear of the ground");
        Assert.True(MathF.Abs(tipped[rear].Y - flat[rear].Y) < 0.35f, "the rear edge stays by the hinge");
    }

    [Fact]
    public void The_sand_slide_carries_the_sand_back_and_down_off_the_raised_bed()
    {
        var t = new TestWorld();
        var truck = TruckModel.Build(t.World);
        // The bed is raised before the start position is read, because tuckupsandAnimator hangs
        // from TruckUp and tilts with it.
        truck.TruckUp.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        var animator = truck.tuckupsandAnimator.Require<Animator>();
        var start = truck.trucksandanim.Transform.Position;

        t.Frames(30);
        // With the animator disabled, passing frames must leave the sand exactly where it was.
        Assert.Equal(start, truck.trucksandanim.Transform.Position);

        animator.Enabled = true;
        truck.trucksandanim.SetActive(true);
        t.Frames(54);
        var sliding = truck.trucksandanim.Transform.Position;

        // Back is negative Z, so the sand has to travel rearwards as well as down.
        Assert.True(sliding.Z < start.Z - 0.5f, $"sand moved from z {start.Z} to {sliding.Z}");
        Assert.True(sliding.Y < start.Y - 0.3f, $"sand moved from y {start.Y} to {sliding.Y}");
        Assert.True(truck.trucksandanim.Transform.LossyScale.Z > 1f, "the sand stretches out as it pours");
    }
}
