using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Machine.Driving;

/// <summary>
/// Drives a machine's body from the pedals, the steering and the handbrake: wheeled machines steer
/// through their speed, tracked ones turn on the spot. It works on the body's real velocity each
/// physics step, so a wall or a heap stops the machine and the engine has to build speed again.
/// A pad's trigger pressed lets go of the handbrake, as the pedal on screen does.
/// </summary>
public sealed class VehicleController : Script
{
    /// <summary>How far a pad's trigger is pulled before it counts as pressed, from 0 to 1.</summary>
    private const float TriggerPress = 0.5f;

    private bool triggerPressed;

    public RigidBody? Rb;
    public Button? Gas, Reverse, Left, Right, Brake;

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

    /// <summary>Whether the pad's left stick steers; not while it works the excavator's arm.</summary>
    public bool StickSteers { get; set; } = true;

    /// <summary>The pedal position this step, -1 (full reverse) to 1 (full gas).</summary>
    public float Throttle { get; private set; }

    public float Steer { get; private set; }

    public float ForwardSpeed { get; private set; }

    protected override void OnFrame()
    {
        // Only a fresh press frees the machine: a trigger still held when the handbrake goes on
        // does not fight it, as a pedal held on screen does not.
        var input = World.Input;
        var pressed = PadReaches()
            && (input.Axis(GamepadAxis.RightTrigger) > TriggerPress || input.Axis(GamepadAxis.LeftTrigger) > TriggerPress);
        if (pressed && !triggerPressed && Rb is { IsKinematic: true })
        {
            Rb.IsKinematic = false;
        }

        triggerPressed = pressed;
    }

    protected override void OnPhysicsStep()
    {
        if (Rb is null || Rb.IsKinematic)
        {
            return;
        }

        ReadIntent();
        var dt = 1f / 60f;
        var forward = Flat(Transform.Forward);
        // Y up and forward +Z put the machine's right on -X; a right turn lowers the heading.
        var right = new Vector3(-forward.Z, 0, forward.X);
        var velocity = Rb.Velocity;
        var speed = Vector3.Dot(velocity, forward);
        var target = Throttle >= 0 ? Throttle * TopSpeed : Throttle * TopSpeed * 0.5f;
        var braking = Brake?.IsHeld == true;
        float change;
        if (braking)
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

    private void ReadIntent()
    {
        var input = World.Input;

        // The pad's triggers and stick work the pedals on screen: not while the controls are hidden
        // (a help card, a popup) or lie under a modal layer.
        var pad = PadReaches();
        var gas = Gas?.IsHeld == true ? 1f : pad ? input.Axis(GamepadAxis.RightTrigger) : 0f;
        var back = Reverse?.IsHeld == true ? 1f : pad ? input.Axis(GamepadAxis.LeftTrigger) : 0f;
        Throttle = Math.Clamp(gas - back, -1f, 1f);
        var steer = (Right?.IsHeld == true ? 1f : 0f) - (Left?.IsHeld == true ? 1f : 0f);
        var stick = pad ? input.Axis(GamepadAxis.LeftX) : 0f;
        if (steer == 0f && StickSteers && MathF.Abs(stick) > 0.15f)
        {
            steer = stick;
        }

        Steer = Math.Clamp(steer, -1f, 1f);
    }

    private bool PadReaches() => Gas is null || (Gas.IsLive && World.Ui.KeysReach(Gas.Object));

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
