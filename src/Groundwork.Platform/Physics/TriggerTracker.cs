using Groundwork.Platform.Objects;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after a step, by asking the simulation's tree and testing each
/// candidate box exactly, and tells the trigger's scripts what entered, stayed and left since the
/// step before. Triggers meet triggers too. A pair counts only when at least one side belongs to a
/// body, and never between a body and the bodies nested in it.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<PhysicsCollider> triggers = [];
    private List<(PhysicsCollider Trigger, PhysicsCollider Other)> current = [];
    private List<(PhysicsCollider Trigger, PhysicsCollider Other)> previous = [];
    private HashSet<ulong> currentKeys = [];
    private HashSet<ulong> previousKeys = [];

    public void Detect(IReadOnlyList<PhysicsCollider> colliders, DynamicTree tree, ShapeQuery query)
    {
        (current, previous) = (previous, current);
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        current.Clear();
        currentKeys.Clear();

        triggers.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.TakesPart && c.IsTrigger)
            {
                c.PlaceTrigger();
                triggers.Add(c);
            }
        }

        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var box = trigger.WorldBounds;
            query.Run(tree, box);
            var rotation = trigger.WorldRotation.ToJitter();
            var position = trigger.WorldPosition.ToJitter();
            for (var j = 0; j < query.Count; j++)
            {
                var shape = query[j];
                var other = shape.Collider;
                var body = shape.RigidBody;
                if (MayMeet(trigger, other)
                    && NarrowPhase.Overlap(trigger.TriggerBox, shape, rotation, body.Orientation, position, body.Position))
                {
                    Add(trigger, other);
                }
            }
        }

        for (var i = 0; i < triggers.Count; i++)
        {
            var a = triggers[i];
            for (var j = i + 1; j < triggers.Count; j++)
            {
                var b = triggers[j];
                if (MayMeet(a, b) && !JBoundingBox.Disjoint(a.WorldBounds, b.WorldBounds) && Overlap(a, b))
                {
                    Add(a, b);
                    Add(b, a);
                }
            }
        }
    }

    /// <summary>
    /// Enter for every pair new this step and stay for every pair found this step (so a pair's first
    /// step has both), then exit for every pair now gone.
    /// </summary>
    public void Report()
    {
        foreach (var (trigger, other) in current)
        {
            if (!previousKeys.Contains(Key(trigger, other)))
            {
                Notify(trigger, StepKind.TriggerEnter, other);
            }

            Notify(trigger, StepKind.TriggerStay, other);
        }

        foreach (var (trigger, other) in previous)
        {
            if (!currentKeys.Contains(Key(trigger, other)))
            {
                Notify(trigger, StepKind.TriggerExit, other);
            }
        }
    }

    public void Clear()
    {
        current.Clear();
        previous.Clear();
        currentKeys.Clear();
        previousKeys.Clear();
        triggers.Clear();
    }

    private static bool MayMeet(PhysicsCollider a, PhysicsCollider b) =>
        (a.Owner, b.Owner) switch
        {
            (null, null) => false,
            ({ } x, { } y) => !x.IsRelatedTo(y),
            _ => true,
        };

    private static bool Overlap(PhysicsCollider a, PhysicsCollider b) =>
        NarrowPhase.Overlap(
            a.TriggerBox,
            b.TriggerBox,
            a.WorldRotation.ToJitter(),
            b.WorldRotation.ToJitter(),
            a.WorldPosition.ToJitter(),
            b.WorldPosition.ToJitter());

    private static void Notify(PhysicsCollider trigger, StepKind kind, PhysicsCollider other)
    {
        var target = trigger.Component.Object;
        target.World.Notify(target, kind, other.Component.Object);
    }

    private static ulong Key(PhysicsCollider trigger, PhysicsCollider other) =>
        ((ulong)(uint)trigger.Id << 32) | (uint)other.Id;

    private void Add(PhysicsCollider trigger, PhysicsCollider other)
    {
        if (currentKeys.Add(Key(trigger, other)))
        {
            current.Add((trigger, other));
        }
    }
}
