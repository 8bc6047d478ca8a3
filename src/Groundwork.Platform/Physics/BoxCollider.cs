using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Physics;

/// <summary>
/// A box that collides, or that senses what enters it when <see cref="IsTrigger"/> is set. It joins
/// the rigid body of its nearest ancestor (its own object included); with no body above it, it is a
/// static part of the scene that follows its object when a script moves it.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>Full edge lengths in the object's local units (scaled with the object).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger takes part in no collision and no ray cast; it reports what overlaps it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Sliding friction of a static collider (one with no body above it), 0 to 1. Colliders on a body
    /// take the body's friction instead.
    /// </summary>
    public float Friction { get; set; } = 0.2f;

    internal PhysicsCollider? Record { get; set; }
}
