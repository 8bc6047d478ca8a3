using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Physics;

/// <summary>Where a ray met a solid collider; filled in only when the cast reports a hit.</summary>
public readonly struct RayHit(Vector3 point, Vector3 normal, float distance, BoxCollider collider, RigidBody? body)
{
    public Vector3 Point { get; } = point;

    /// <summary>The surface normal at the point; zero when the ray starts inside the box.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>Distance from the ray's origin, in metres.</summary>
    public float Distance { get; } = distance;

    public BoxCollider Collider { get; } = collider;

    /// <summary>The collider's own object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public RigidBody? Body { get; } = body;
}
