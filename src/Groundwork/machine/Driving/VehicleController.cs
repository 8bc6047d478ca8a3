using System.Numerics;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Shell.Controls;

namespace Groundwork.Machine.Driving;

/// <summary>
/// Drives a machine's body from what the player asks of it (its <see cref="DriveIntent"/>):
/// wheeled machines steer through their speed, tracked ones turn on the spot. It works on the
/// body's real velocity each physics step, so a wall or a heap stops the machine and the engine has
/// to build speed again. A pedal pulled on the pad lets go of the handbrake, as the pedal on screen does.
/// </summary>
public sealed class VehicleController : Script
{
    private bool pedalPulled;

    public RigidBody? Rb;

    /// <summary>Where the machine's intent comes from: the pedals and the pad, in the machine's mapping.</summary>
    public DriveMapping? Mapping;

    /// <summary>Forward speed the engine can reach, in metres a second; reverse is half of it.</summary>
    public float TopSpeed { get; set; } = 12f;

    /// <summary>How hard the engine pulls, in metres a second squared.</summary>
    public float Acceleration { get; set; } = 3.5f;

    public float BrakeDeceleration { get; set; } = 9f;

    /// <summary>Slowing with no pedal pressed: the weight of the machine rolling to a stop.</summary>
    public float Coasting { get; set; } = 1.2f;

    public bool Tracked { get; set; }

    /// <summary>Turn rate at full lock: degrees a second for tracks, front-wheel angle for wheels.</summary>
    public float Steering { get; set; } = 32f;

    public float Wheelbase { get; set; } = 4.6f;

    /// <summary>The pedal position this step, -1 (full reverse) to 1 (full gas).</summary>
    public float Throttle { get; private set; }

    public float Steer { get; private set; }

    public float ForwardSpeed { get; private set; }

    protected override void OnFrame()
    {
        // Only a fresh pull frees the machine: a pedal still pulled when the handbrake goes on
        // does not fight it, as a pedal held on screen does not.
        var pulled = Intent().PedalPulled;
        if (pulled && !pedalPulled && Rb is { IsKinematic: true })
        {
            Rb.IsKinematic = false;
        }

        pedalPulled = pulled;
    }

    protected override void OnPhysicsStep()
    {
        if (Rb is null || Rb.IsKinematic)
        {
            return;
        }

        var intent = Intent();
        Throttle = intent.Throttle;
        Steer = intent.Steer;
        var dt = World.PhysicsStepLength;
        var forward = Flat(Transform.Forward);
        // Y up and forward +Z put the machine's right on -X; a right turn lowers the heading.
        var right = new Vector3(-forward.Z, 0, forward.X);
        var velocity = Rb.Velocity;
        var speed = Vector3.Dot(velocity, forward);
        var target = Throttle >= 0 ? Throttle * TopSpeed : Throttle * TopSpeed * 0.5f;
        float change;
        if (intent.Brake)
        {
            change = -Math.Sign(speed) * Math.Min(MathF.Abs(speed), BrakeDeceleration * dt);
        }
        else if (Throttle == 0f || (Math.Sign(target) != Math.Sign(speed) && MathF.Abs(speed) > 0.05f))
        {
            var decel = Throttle == 0f ? Coasting : BrakeDeceleration;
            change = -Math.Sign(speed) * Math.Min(MathF.Abs(speed), decel * dt);
        }
        else
        {
            change = Math.Clamp(target - speed, -BrakeDeceleration * dt, Acceleration * dt);
        }

        speed += change;
        ForwardSpeed = speed;

        // Tyres and tracks grip sideways: the machine goes where it points.
        var vertical = velocity.Y;
        Rb.Velocity = (forward * speed) + (right * Vector3.Dot(velocity, right) * 0.1f) + new Vector3(0, vertical, 0);

        // Wheels lock less the faster the truck goes, as a driver would steer at speed.
        var lockAngle = Steer * Steering / (1f + (MathF.Abs(speed) / 6f));
        var yawRate = -(Tracked
            ? Steer * Steering * MathF.PI / 180f
            : speed / Wheelbase * MathF.Tan(lockAngle * MathF.PI / 180f));
        var spin = Rb.AngularVelocity;
        Rb.AngularVelocity = new Vector3(spin.X * 0.5f, yawRate, spin.Z * 0.5f);
    }

    private DriveIntent Intent() => Mapping?.Read(World) ?? default;

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
