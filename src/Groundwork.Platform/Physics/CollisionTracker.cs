using Groundwork.Platform.Scripting;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Tells the scripts when two solid colliders begin to touch. Pairs with a moving body come from the
/// simulation's contacts; the simulation makes none for a kinematic body against static or kinematic
/// ones, so those are found by overlap tests. A pair begins on the first step it is found after a
/// step without it.
/// </summary>
internal sealed class CollisionTracker
{
    private readonly List<(PhysicsCollider A, PhysicsCollider B)> begun = [];
    private HashSet<ulong> currentKeys = [];
    private HashSet<ulong> previousKeys = [];

    public void Detect(
        JitterWorld world,
        Dictionary<ulong, PhysicsCollider> byShape,
        IReadOnlyList<PhysicsBody> bodies,
        ShapeQuery query)
    {
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        currentKeys.Clear();
        begun.Clear();

        foreach (ref readonly var contact in world.RawData.Contacts)
        {
            if (byShape.TryGetValue(contact.Key.Key1, out var a) && byShape.TryGetValue(contact.Key.Key2, out var b))
            {
                Touch(a, b);
            }
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic)
            {
                FindKinematicTouches(world, body, query);
            }
        }
    }

    /// <summary>Tells both sides of every pair that began this step.</summary>
    public void Report()
    {
        foreach (var (a, b) in begun)
        {
            Notify(a, b);
            Notify(b, a);
        }
    }

    public void Clear()
    {
        begun.Clear();
        currentKeys.Clear();
        previousKeys.Clear();
    }

    private void FindKinematicTouches(JitterWorld world, PhysicsBody body, ShapeQuery query)
    {
        var shapes = body.Handle!.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not ColliderShape own)
            {
                continue;
            }

            query.Run(world.DynamicTree, own.WorldBoundingBox);
            for (var j = 0; j < query.Count; j++)
            {
                var other = query[j];
                if (other.Collider.Owner is { } otherBody
                    && (otherBody.IsRelatedTo(body) || otherBody.Handle!.MotionType == MotionType.Dynamic))
                {
                    continue;
                }

                var a = own.RigidBody;
                var b = other.RigidBody;
                if (NarrowPhase.Overlap(own, other, a.Orientation, b.Orientation, a.Position, b.Position))
                {
                    Touch(own.Collider, other.Collider);
                }
            }
        }
    }

    /// <summary>
    /// Each side hears of the other party: the object holding the other's body, or the other
    /// collider's own object when it has none. A collider on a child of its body's object tells
    /// both its own object and the body's.
    /// </summary>
    private static void Notify(PhysicsCollider self, PhysicsCollider other)
    {
        var party = other.Owner?.Object ?? other.Component.Object;
        var own = self.Component.Object;
        own.World.Notify(own, StepKind.CollisionBegin, party);
        if (self.Owner is { } body && body.Object != own)
        {
            own.World.Notify(body.Object, StepKind.CollisionBegin, party);
        }
    }

    private void Touch(PhysicsCollider a, PhysicsCollider b)
    {
        var (low, high) = a.Id < b.Id ? (a, b) : (b, a);
        var key = ((ulong)(uint)low.Id << 32) | (uint)high.Id;
        if (currentKeys.Add(key) && !previousKeys.Contains(key))
        {
            begun.Add((low, high));
        }
    }
}
