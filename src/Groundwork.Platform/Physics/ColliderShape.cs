using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>A collider's box as the simulation holds it, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(PhysicsCollider collider, BoxShape box, in JVector translation, in JMatrix rotation)
        : base(box, translation, rotation)
    {
        Collider = collider;
        Box = box;
    }

    public PhysicsCollider Collider { get; }

    public BoxShape Box { get; }
}
