using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Makes its object move under physics. The colliders on the object and on its children (down to
/// any child that holds a body of its own) form the body's shape. A kinematic body is not moved by
/// physics: it follows its object's transform and pushes what it meets. A body takes part while it
/// is enabled and its object is active; a disabled body takes its colliders out with it.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;

    public RigidBody() => Body = new PhysicsBody(this);

    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
        }
    }

    /// <summary>Set: physics no longer moves the body; it follows its transform.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Loss of linear velocity per second: each step scales it by 1 / (1 + drag * dt).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            linearDrag = value;
        }
    }

    /// <summary>Loss of angular velocity per second, applied like <see cref="LinearDrag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            angularDrag = value;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// Sliding friction against what the body rests on, 0 to 1. A machine whose controller does its own
    /// grip sets 0, so the ground does not brake it twice.
    /// </summary>
    public float Friction { get; set; } = 0.2f;

    /// <summary>
    /// The centre of mass in the object's local space. The body turns about it, so a machine keeps
    /// it low and between its wheels or tracks.
    /// </summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>World velocity of the centre of mass, in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Body.Velocity;
        set => Body.SetVelocity(value);
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity;
        set => Body.SetAngularVelocity(value);
    }

    public Vector3 WorldCenterOfMass => Body.CentreOfMass;

    internal PhysicsBody Body { get; }

    /// <summary>World velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Adds a world force at the centre of mass for the next physics step.</summary>
    public void AddForce(Vector3 force) => Body.AddForce(force, null);

    /// <summary>Adds a world force at a world point for the next step; off-centre it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint) => Body.AddForce(force, worldPoint);

    /// <summary>Adds a world torque for the next physics step.</summary>
    public void AddTorque(Vector3 torque) => Body.AddTorque(torque);
}
