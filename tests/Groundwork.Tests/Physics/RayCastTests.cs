/*
 * Casts rays into small scenes and checks the object, body, distance and normal they report. Each
 * test builds its scene through PhysicsWorld and steps a frame before casting, so that the
 * colliders' current places are the ones tested. Expected distances follow from box faces, which
 * lie half the size from the centre.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

public class RayCastTests
{
    [Fact]
    public void A_ray_finds_the_nearest_solid_collider_passing_triggers_and_the_ignored_body()
    {
        RigidBody crate = null!;
        using var p = new PhysicsWorld(w =>
        {
            w.Floor();
            w.Place("Zone", new Vector3(0f, 3f, 0f)).AddBox(new Vector3(4f, 2f, 4f), trigger: true);
            var o = w.Place("Crate", new Vector3(0f, 6f, 0f));
            o.AddBox(Vector3.One);
            crate = o.AddBody(kinematic: true);
        });
        p.Step();
        var origin = new Vector3(0.2f, 10f, 0.1f);

        Assert.True(p.Physics.RayCast(origin, -Vector3.UnitY, 20f, null, out var hit));
        Assert.Equal("Crate", hit.Object.Name);
        Assert.Same(crate, hit.Body);
        // The crate's top is at 6 + 0.5, so a ray from height 10 travels 3.5.
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);

        // The direction has length 3, yet the floor is still 10 away: distance is in world units,
        // not multiples of the direction. The ray also crosses the trigger zone between heights 2
        // and 4 without stopping.
        Assert.True(p.Physics.RayCast(origin, new Vector3(0f, -3f, 0f), 20f, crate, out hit));
        Assert.Equal("Floor", hit.Object.Name);
        Assert.Null(hit.Body);
        Assert.Equal(10f, hit.Distance, 3);
        Assert.Equal(0f, hit.Point.Y, 3);

        // The floor is 10 below, so a reach of 9 falls short once the crate is ignored.
        Assert.False(p.Physics.RayCast(origin, -Vector3.UnitY, 9f, crate, out _));
        Assert.False(p.Physics.RayCast(origin, Vector3.UnitY, 20f, null, out _));
    }

    [Fact]
    public void A_child_collider_moved_on_its_body_takes_its_box_along()
    {
        SceneObject bucket = null!;
        using var p = new PhysicsWorld(w =>
        {
            var machine = w.Place("Machine", Vector3.Zero);
            machine.AddBody(kinematic: true);
            machine.AddBox(Vector3.One);
            bucket = w.Place("Bucket", new Vector3(0f, 0f, 2f), machine);
            bucket.AddBox(new Vector3(0.5f, 0.5f, 0.5f));
        });
        p.Step();
        var down = -Vector3.UnitY;

        Assert.True(p.Physics.RayCast(new Vector3(0f, 5f, 2f), down, 10f, null, out var hit));
        Assert.Equal("Bucket", hit.Object.Name);
        // The hit names the child that owns the box, while the body belongs to the parent.
        Assert.Equal("Machine", hit.Body!.Object.Name);
        Assert.Equal(4.75f, hit.Distance, 3);

        bucket.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        bucket.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // Moving and scaling the child takes effect in the physics on this step; the old place
        // must then be empty.
        p.Step();

        Assert.False(p.Physics.RayCast(new Vector3(0f, 5f, 2f), down, 10f, null, out _));
        Assert.True(p.Physics.RayCast(new Vector3(0f, 5f, -2f), down, 10f, null, out hit));
        Assert.Equal("Bucket", hit.Object.Name);
        // Doubled in scale, the 0.5 box is 1 high with its top at 0.5, so the distance drops from
        // 4.75 to 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);
    }
}
