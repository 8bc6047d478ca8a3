/*
 * Extension methods that let a test build a physics scene from one-line calls. Place creates and
 * positions an object, and the Add helpers attach a component and return it, so a builder can keep
 * the reference for its assertions.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

/// <summary>Short ways to lay out test scenes.</summary>
internal static class Scenery
{
    public static SceneObject Place(this World world, string name, Vector3 position, SceneObject? parent = null)
    {
        var o = world.Create(name, parent);
        // With a parent given, the position is an offset from that parent.
        o.Transform.LocalPosition = position;
        return o;
    }

    public static BoxCollider AddBox(this SceneObject o, Vector3 size, bool trigger = false) =>
        o.Add(new BoxCollider { Size = size, IsTrigger = trigger });

    public static RigidBody AddBody(this SceneObject o, bool kinematic = false, bool gravity = true) =>
        o.Add(new RigidBody { IsKinematic = kinematic, UseGravity = gravity });

    public static ContactLog AddLog(this SceneObject o) => o.Add(new ContactLog());

    /// <summary>A static floor whose top face is at y = 0.</summary>
    public static SceneObject Floor(this World world)
    {
        // The centre sits half of the 1-unit height below zero: -0.5 + 0.5 = 0.
        var floor = world.Place("Floor", new Vector3(0f, -0.5f, 0f));
        floor.AddBox(new Vector3(40f, 1f, 40f));
        return floor;
    }
}
