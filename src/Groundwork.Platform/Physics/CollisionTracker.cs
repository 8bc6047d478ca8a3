using Groundwork.Platform.Objects;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Tells the scripts when two solid colliders begin to touch. Pairs with a moving body come from the
/// simulation's contacts; the simulation makes none for a kinematic body against static or kinematic
/// ones, so those are found by overlap tests. A pair begins on the first step it is found after a
/// step without it. A body that is held (kinematic), or that was just held or let go, keeps the pairs
/// it rests in while the two boxes still meet: its contact with a static wall is not simulated while
/// it is held, and comes back a step after it is let go, but it never ended, and letting go of the
/// handbrake is no new hit.
/// </summary>
internal sealed class CollisionTracker
{
    // How far apart two boxes may stand and still rest against each other: the simulation's contacts
    // begin a little before the surfaces meet.
    private const float RestingGap = 0.1f;

    private readonly List<(PhysicsCollider A, PhysicsCollider B)> begun = [];
    private Dictionary<ulong, (PhysicsCollider Low, PhysicsCollider High)> currentPairs = [];
    private Dictionary<ulong, (PhysicsCollider Low, PhysicsCollider High)> previousPairs = [];

    public void Detect(
        JitterWorld world,
        Dictionary<ulong, PhysicsCollider> byShape,
        IReadOnlyList<PhysicsBody> bodies,
        ShapeQuery query)
    {
        (currentPairs, previousPairs) = (previousPairs, currentPairs);
        currentPairs.Clear();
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

        KeepResting();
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
        currentPairs.Clear();
        previousPairs.Clear();
    }

    private void KeepResting()
    {
        foreach (var (key, pair) in previousPairs)
        {
            if (!currentPairs.ContainsKey(key) && (HeldOrSwitched(pair.Low) || HeldOrSwitched(pair.High)) && Near(pair.Low, pair.High))
            {
                currentPairs.Add(key, pair);
            }
        }
    }

    private static bool HeldOrSwitched(PhysicsCollider c) => c.Owner is { } body && (body.IsKinematic || body.SwitchedMotion);

    private static bool Near(PhysicsCollider low, PhysicsCollider high) =>
        low.SolidBounds is { } a && high.SolidBounds is { } b && Near(a, b);

    private static bool Near(in Jitter2.LinearMath.JBoundingBox a, in Jitter2.LinearMath.JBoundingBox b) =>
        a.Min.X - RestingGap <= b.Max.X && b.Min.X - RestingGap <= a.Max.X
        && a.Min.Y - RestingGap <= b.Max.Y && b.Min.Y - RestingGap <= a.Max.Y
        && a.Min.Z - RestingGap <= b.Max.Z && b.Min.Z - RestingGap <= a.Max.Z;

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
        if (currentPairs.TryAdd(key, (low, high)) && !previousPairs.ContainsKey(key))
        {
            begun.Add((low, high));
        }
    }
}
