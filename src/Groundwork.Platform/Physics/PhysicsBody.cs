using System.Numerics;
using Groundwork.Platform.Objects;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Groundwork.Platform.Physics;

/// <summary>
/// The physics library's body behind one <see cref="RigidBody"/>: it exists while the component takes
/// part, takes the component's settings each step, and moves between the simulation and the transform.
/// </summary>
internal sealed class PhysicsBody
{
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;
    private Vector3 force;
    private Vector3 torque;
    private MotionType appliedMotion;
    private float appliedMass;
    private float appliedLinearDrag = -1f;
    private float appliedAngularDrag = -1f;
    private float appliedStep;
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;
    private int writtenStep = -1;

    public PhysicsBody(RigidBody component) => Component = component;

    public RigidBody Component { get; }

    /// <summary>Set while a physics system steps this body.</summary>
    public bool InSystem { get; set; }

    public SceneObject Object => Component.Object;

    /// <summary>The simulated body while the component takes part, else null.</summary>
    public JitterBody? Handle { get; private set; }

    /// <summary>The nearest body above this one in the object tree, found at the last sync.</summary>
    public PhysicsBody? Parent { get; private set; }

    /// <summary>Where the centre of mass sits in the body's frame: the local offset, scaled.</summary>
    public Vector3 CentreOffset { get; private set; }

    /// <summary>Set when a collider joined, left or changed shape since the mass was last spread.</summary>
    public bool ShapesChanged { get; set; }

    public bool IsKinematic => Handle is { MotionType: MotionType.Kinematic };

    /// <summary>Whether the body was switched between held (kinematic) and free before this step.</summary>
    public bool SwitchedMotion { get; private set; }

    public Vector3 Velocity => Handle?.Velocity.ToNumerics() ?? pendingVelocity;

    public Vector3 AngularVelocity => Handle?.AngularVelocity.ToNumerics() ?? pendingAngularVelocity;

    public Vector3 CentreOfMass =>
        Handle?.Position.ToNumerics() ?? Component.Transform.TransformPoint(Component.CenterOfMass);

    /// <summary>True while this body is <paramref name="other"/> or lies above or below it in the tree.</summary>
    public bool IsRelatedTo(PhysicsBody other) => Encloses(other) || other.Encloses(this);

    /// <summary>True for this body and every body nested below it.</summary>
    public bool Encloses(PhysicsBody other)
    {
        for (var b = other; b is not null; b = b.Parent)
        {
            if (b == this)
            {
                return true;
            }
        }

        return false;
    }

    public void SetVelocity(Vector3 v)
    {
        if (Handle is null)
        {
            pendingVelocity = v;
        }
        else
        {
            Handle.Velocity = v.ToJitter();
        }
    }

    public void SetAngularVelocity(Vector3 w)
    {
        if (Handle is null)
        {
            pendingAngularVelocity = w;
        }
        else
        {
            Handle.AngularVelocity = w.ToJitter();
        }
    }

    public void AddForce(Vector3 f, Vector3? worldPoint)
    {
        force += f;
        if (worldPoint is { } p)
        {
            torque += Vector3.Cross(p - CentreOfMass, f);
        }
    }

    public void AddTorque(Vector3 t) => torque += t;

    /// <summary>
    /// Turns the forces added since the last step into velocity for this one. The library would
    /// only apply them a step late; a dynamic body takes them now, any other drops them.
    /// </summary>
    public void ApplyForces(float dt)
    {
        if (Handle is not { MotionType: MotionType.Dynamic } body)
        {
            force = torque = Vector3.Zero;
            return;
        }

        if (force != Vector3.Zero)
        {
            body.ApplyImpulse((force * dt).ToJitter());
        }

        if (torque != Vector3.Zero)
        {
            body.AngularVelocity += JVector.Transform((torque * dt).ToJitter(), body.Data.InverseInertiaWorld);
        }

        force = torque = Vector3.Zero;
    }

    /// <summary>
    /// Brings the simulated body in line with the component before a step: creates or drops it,
    /// applies the settings, and moves it to its transform where the transform leads.
    /// </summary>
    public void SyncBeforeStep(JitterWorld world, float dt)
    {
        if (!TakesPart())
        {
            Drop(world);
            return;
        }

        Parent = FindParent();
        var t = Component.Transform;
        var scale = t.LocalScale;
        CentreOffset = Component.CenterOfMass * scale;
        var rotation = t.Rotation;
        var position = t.Position;
        var target = position + Vector3.Transform(CentreOffset, rotation);

        var created = Handle is null;
        if (Handle is null)
        {
            Create(world, target, rotation);
        }

        var body = Handle!;
        ApplySettings(body, dt);
        if (created)
        {
            syncedPosition = position;
            syncedRotation = rotation;
            return;
        }

        if (body.MotionType == MotionType.Kinematic)
        {
            DriveToward(body, target, rotation, dt);
            syncedPosition = position;
            syncedRotation = rotation;
        }
        else if (position != syncedPosition || rotation != syncedRotation)
        {
            // A script placed the object: the body jumps there and keeps its velocity.
            body.Position = target.ToJitter();
            body.Orientation = rotation.ToJitter();
            syncedPosition = position;
            syncedRotation = rotation;
        }
    }

    /// <summary>Spreads the mass over the current shapes once they have changed.</summary>
    public void SettleMass()
    {
        if (Handle is null || (!ShapesChanged && appliedMass == Component.Mass))
        {
            return;
        }

        Handle.SetMassInertia(Component.Mass);
        appliedMass = Component.Mass;
        ShapesChanged = false;
        Handle.SetActivationState(true);
    }

    /// <summary>Writes a moving body's pose to its object, bodies above it first.</summary>
    public void WriteBack(int step)
    {
        if (writtenStep == step || Handle is not { MotionType: MotionType.Dynamic } body)
        {
            return;
        }

        writtenStep = step;
        Parent?.WriteBack(step);
        var rotation = body.Orientation.ToNumerics();
        var t = Component.Transform;
        t.Rotation = rotation;
        t.Position = body.Position.ToNumerics() - Vector3.Transform(CentreOffset, rotation);
        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
    }

    /// <summary>Takes the body out of the simulation; its colliders find their shapes gone.</summary>
    public void Drop(JitterWorld world)
    {
        if (Handle is null)
        {
            return;
        }

        world.Remove(Handle);
        Handle = null;
    }

    /// <summary>Lets go of a body that its world has already dropped.</summary>
    public void Forget()
    {
        Handle = null;
        InSystem = false;
    }

    private bool TakesPart() => Component.Enabled && !Object.IsRemoved && Object.ActiveInHierarchy;

    private PhysicsBody? FindParent()
    {
        for (var o = Object.Parent; o is not null; o = o.Parent)
        {
            if (o.Get<RigidBody>() is { } found)
            {
                return found.Body;
            }
        }

        return null;
    }

    private void Create(JitterWorld world, Vector3 position, Quaternion rotation)
    {
        var body = world.CreateRigidBody();
        body.Tag = this;
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        Handle = body;
        appliedMotion = MotionType.Dynamic;
        appliedMass = 0f;
        appliedLinearDrag = -1f;
        appliedAngularDrag = -1f;
        ShapesChanged = true;
        writtenStep = -1;
        body.Velocity = pendingVelocity.ToJitter();
        body.AngularVelocity = pendingAngularVelocity.ToJitter();
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    private void ApplySettings(JitterBody body, float dt)
    {
        var motion = Component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        SwitchedMotion = motion != appliedMotion;
        if (motion != appliedMotion)
        {
            body.MotionType = motion;
            appliedMotion = motion;
        }

        body.AffectedByGravity = Component.UseGravity;
        body.Friction = Math.Clamp(Component.Friction, 0f, 1f);
        if (Component.LinearDrag != appliedLinearDrag || Component.AngularDrag != appliedAngularDrag || dt != appliedStep)
        {
            // The library scales velocity by (1 - factor) each step; this factor gives v / (1 + drag * dt).
            body.Damping = (StepFactor(Component.LinearDrag, dt), StepFactor(Component.AngularDrag, dt));
            appliedLinearDrag = Component.LinearDrag;
            appliedAngularDrag = Component.AngularDrag;
            appliedStep = dt;
        }
    }

    private static float StepFactor(float drag, float dt) => drag * dt / (1f + (drag * dt));

    private static void DriveToward(JitterBody body, Vector3 target, Quaternion rotation, float dt)
    {
        var position = body.Position.ToNumerics();
        body.Velocity = ((target - position) / dt).ToJitter();

        var turn = rotation * Quaternion.Conjugate(body.Orientation.ToNumerics());
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var sinHalf = new Vector3(turn.X, turn.Y, turn.Z).Length();
        var angle = 2f * MathF.Atan2(sinHalf, turn.W);
        var axis = sinHalf > 1e-9f ? new Vector3(turn.X, turn.Y, turn.Z) / sinHalf : Vector3.Zero;
        body.AngularVelocity = (axis * (angle / dt)).ToJitter();
    }
}
