using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Groundwork.Platform.Physics;

/// <summary>
/// The simulation's side of one <see cref="BoxCollider"/>: a shape on its body, a static body of its
/// own, or, for a trigger, a box kept outside the simulation and tested against it after each step.
/// </summary>
internal sealed class PhysicsCollider
{
    // The simulation refuses empty boxes; a box squashed by a zero scale keeps this much.
    private const float MinimumEdge = 1e-4f;

    private ColliderShape? shape;
    private JitterBody? staticBody;
    private BoxShape? triggerBox;

    public PhysicsCollider(BoxCollider component, int id)
    {
        Component = component;
        Id = id;
    }

    public BoxCollider Component { get; }

    /// <summary>Tells contact pairs apart; unique within the physics system.</summary>
    public int Id { get; }

    /// <summary>Whether the collider took part at the last sync: enabled, active and not removed.</summary>
    public bool TakesPart { get; private set; }

    public bool IsTrigger { get; private set; }

    /// <summary>The body the collider belonged to at the last sync; null for a static one.</summary>
    public PhysicsBody? Owner { get; private set; }

    /// <summary>The box centre in the owner's frame (about its centre of mass), or in the world when static.</summary>
    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public Vector3 Size { get; private set; }

    public BoxShape TriggerBox => triggerBox!;

    public Vector3 WorldPosition { get; private set; }

    public Quaternion WorldRotation { get; private set; }

    public JBoundingBox WorldBounds { get; private set; }

    /// <summary>The solid box's world bounds as the simulation last placed it; null while it takes no part.</summary>
    public JBoundingBox? SolidBounds => shape?.WorldBoundingBox;

    /// <summary>
    /// Matches the simulation to the component before a step: finds the owning body, places the box
    /// and adds, moves or takes away its shape.
    /// </summary>
    public void SyncBeforeStep(JitterWorld world, Dictionary<ulong, PhysicsCollider> byShape, ShapeQuery query)
    {
        TakesPart = Locate(out var owner, out var position, out var rotation, out var size)
            && (owner is null || owner.Handle is not null);
        IsTrigger = Component.IsTrigger;
        Owner = TakesPart ? owner : null;
        if (!TakesPart || IsTrigger)
        {
            DetachSolid(world, byShape);
        }

        if (!TakesPart)
        {
            return;
        }

        if (owner is not null)
        {
            position -= owner.CentreOffset;
        }

        var moved = position != Position || rotation != Rotation || size != Size;
        Position = position;
        Rotation = rotation;
        Size = size;
        if (IsTrigger)
        {
            PrepareTriggerBox();
        }
        else if (owner is not null)
        {
            JoinBody(world, owner, byShape, moved);
        }
        else
        {
            PlaceStatic(world, byShape, query, moved);
        }
    }

    /// <summary>Works out a trigger's world box from its body's pose after the step.</summary>
    public void PlaceTrigger()
    {
        if (Owner?.Handle is { } body)
        {
            var r = body.Orientation.ToNumerics();
            WorldRotation = r * Rotation;
            WorldPosition = body.Position.ToNumerics() + Vector3.Transform(Position, r);
        }
        else
        {
            WorldRotation = Rotation;
            WorldPosition = Position;
        }

        WorldBounds = JitterMath.BoundsOf(WorldPosition, WorldRotation, Size);
    }

    /// <summary>Takes the collider's shape out of the simulation, if it has one there.</summary>
    public void DetachSolid(JitterWorld world, Dictionary<ulong, PhysicsCollider> byShape)
    {
        if (shape is null)
        {
            return;
        }

        byShape.Remove(shape.ShapeId);
        if (staticBody is not null)
        {
            world.Remove(staticBody);
            staticBody = null;
        }
        else if (shape.RigidBody is { } body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (body.Tag is PhysicsBody owner)
            {
                owner.ShapesChanged = true;
            }
        }

        shape = null;
    }

    /// <summary>
    /// Walks from the collider's object to the root: the collider takes part only if it is enabled
    /// and every object on the way is active; the box is carried through each local transform up to
    /// the nearest body (whose own scale still applies), or to the world when there is none.
    /// </summary>
    private bool Locate(out PhysicsBody? owner, out Vector3 position, out Quaternion rotation, out Vector3 size)
    {
        owner = null;
        position = Component.Center;
        rotation = Quaternion.Identity;
        size = Component.Size;
        var o = Component.Object;
        if (!Component.Enabled || o.IsRemoved)
        {
            return false;
        }

        var placing = true;
        for (; o is not null; o = o.Parent)
        {
            if (!o.ActiveSelf)
            {
                return false;
            }

            if (!placing)
            {
                continue;
            }

            var t = o.Transform;
            var scale = t.LocalScale;
            position *= scale;
            size = Scaled(size, rotation, scale);
            if (o.Get<RigidBody>() is { } holder)
            {
                if (!holder.Enabled)
                {
                    return false;
                }

                owner = holder.Body;
                placing = false;
                continue;
            }

            var turn = t.LocalRotation;
            rotation = turn * rotation;
            position = t.LocalPosition + Vector3.Transform(position, turn);
        }

        size = Vector3.Max(size, new Vector3(MinimumEdge));
        return true;
    }

    /// <summary>
    /// A box turned by <paramref name="rotation"/> under a scale: each edge grows by how much the scale
    /// stretches its direction (exact for uniform scales and for boxes aligned with the axes).
    /// </summary>
    private static Vector3 Scaled(Vector3 size, Quaternion rotation, Vector3 scale)
    {
        if (scale == Vector3.One)
        {
            return size;
        }

        if (rotation == Quaternion.Identity)
        {
            return size * Vector3.Abs(scale);
        }

        return new Vector3(
            size.X * (Vector3.Transform(Vector3.UnitX, rotation) * scale).Length(),
            size.Y * (Vector3.Transform(Vector3.UnitY, rotation) * scale).Length(),
            size.Z * (Vector3.Transform(Vector3.UnitZ, rotation) * scale).Length());
    }

    private void PrepareTriggerBox()
    {
        if (triggerBox is null)
        {
            triggerBox = new BoxShape(Size.ToJitter());
        }
        else if (triggerBox.Size.ToNumerics() != Size)
        {
            triggerBox.Size = Size.ToJitter();
        }
    }

    private void JoinBody(JitterWorld world, PhysicsBody owner, Dictionary<ulong, PhysicsCollider> byShape, bool moved)
    {
        var body = owner.Handle!;
        if (shape is null || shape.RigidBody != body)
        {
            DetachSolid(world, byShape);
            shape = new ColliderShape(this, new BoxShape(Size.ToJitter()), Position.ToJitter(), Rotation.ToJitterMatrix());
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            byShape[shape.ShapeId] = this;
            owner.ShapesChanged = true;
            return;
        }

        if (!moved)
        {
            return;
        }

        shape.Box.Size = Size.ToJitter();
        shape.Translation = Position.ToJitter();
        shape.Transformation = Rotation.ToJitterMatrix();
        world.DynamicTree.Update(shape);
        owner.ShapesChanged = true;
    }

    private void PlaceStatic(JitterWorld world, Dictionary<ulong, PhysicsCollider> byShape, ShapeQuery query, bool moved)
    {
        if (staticBody is null)
        {
            DetachSolid(world, byShape);
            var body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Friction = Math.Clamp(Component.Friction, 0f, 1f);
            shape = new ColliderShape(this, new BoxShape(Size.ToJitter()), JVector.Zero, JMatrix.Identity);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Position = Position.ToJitter();
            body.Orientation = Rotation.ToJitter();
            byShape[shape.ShapeId] = this;
            staticBody = body;
            WakeSleepersAround(query, world);
            return;
        }

        if (!moved)
        {
            return;
        }

        shape!.Box.Size = Size.ToJitter();
        staticBody.Position = Position.ToJitter();
        staticBody.Orientation = Rotation.ToJitter();
        WakeSleepersAround(query, world);
    }

    // The simulation makes no contact between a static box and a sleeping body, so a static box
    // moved by a script wakes whatever it now reaches.
    private void WakeSleepersAround(ShapeQuery query, JitterWorld world)
    {
        query.Run(world.DynamicTree, shape!.WorldBoundingBox);
        for (var i = 0; i < query.Count; i++)
        {
            if (query[i].RigidBody is { MotionType: MotionType.Dynamic, IsActive: false } sleeper)
            {
                sleeper.SetActivationState(true);
            }
        }
    }
}
