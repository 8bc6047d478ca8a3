using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Shell;

namespace Groundwork.Machine.Driving;

/// <summary>
/// Sets the machine in play back on its wheels or tracks where it stands: its heading kept, its roll
/// and pitch gone, its motion stopped, lifted just clear of what lies under it. In a level the
/// countdown pays <see cref="Cost"/> seconds for it; free play has no countdown and charges nothing.
/// </summary>
public sealed class RecoverMachine : Script
{
    /// <summary>Seconds of the level's countdown that a recovery costs.</summary>
    public const float Cost = 10f;

    /// <summary>How far above the ground the machine is set down, so it drops onto its wheels.</summary>
    public const float Clearance = 0.05f;

    /// <summary>How far above the machine's middle the ground is looked for, downwards.</summary>
    private const float ProbeHeight = 4f;

    public Key[] Keys = [];
    public GamepadButton? PadButton;

    /// <summary>The level's countdown, which pays for each recovery; none in free play.</summary>
    public TimeManager? Timer;

    /// <summary>Shown for a moment after each recovery that the countdown pays for, saying what it cost.</summary>
    public Platform.Objects.SceneObject? CostNotice;

    protected override void OnFrame()
    {
        // A paused game is recovered from its pause panel, not by the key behind it; nor does the
        // key reach the machine under a popup or a help card.
        if (World.Clock.TimeScale == 0f || !WentDown() || !World.Ui.KeysReach(Object))
        {
            return;
        }

        Recover();
    }

    public void Recover()
    {
        if (World.FindWithTag(Tags.Player) is not { } machine || machine.Get<RigidBody>() is not { } rb)
        {
            return;
        }

        var t = machine.Transform;
        var heading = Heading(t);
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);

        // Keep the machine's middle where it is: an overturned machine's root lies off to one side.
        var middle = rb.WorldCenterOfMass;
        var offset = Vector3.Transform(new Vector3(rb.CenterOfMass.X, 0, rb.CenterOfMass.Z), upright);
        var ground = Ground(middle, rb);
        t.Position = new Vector3(middle.X - offset.X, ground + Clearance, middle.Z - offset.Z);
        t.Rotation = upright;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;

        if (Timer is null)
        {
            World.Log.Plain($"Recovered {machine.Name}");
            return;
        }

        Timer.TakeTime(Cost);
        CostNotice?.SetActive(false);
        CostNotice?.SetActive(true);
        World.Log.Plain($"Recovered {machine.Name}: {Cost:0} s off the clock");
    }

    /// <summary>
    /// The way the machine faces, about Y. A machine standing on its nose or its tail faces where its
    /// roof or its belly points.
    /// </summary>
    private static float Heading(Platform.Objects.Transform t)
    {
        var forward = t.Forward;
        if ((forward.X * forward.X) + (forward.Z * forward.Z) < 0.01f)
        {
            forward = Vector3.Transform(Vector3.UnitY, t.Rotation) * (forward.Y < 0f ? 1f : -1f);
        }

        return MathF.Atan2(forward.X, forward.Z);
    }

    /// <summary>The height of what lies under the machine's middle; the site's ground level without physics.</summary>
    private float Ground(Vector3 middle, RigidBody rb)
    {
        var physics = World.System<PhysicsSystem>();
        var probe = middle + new Vector3(0, ProbeHeight, 0);
        return physics is not null && physics.RayCast(probe, -Vector3.UnitY, 50f, rb, out var hit) ? hit.Point.Y : 0f;
    }

    private bool WentDown()
    {
        var input = World.Input;
        for (var i = 0; i < Keys.Length; i++)
        {
            if (input.WentDown(Keys[i]))
            {
                return true;
            }
        }

        return PadButton is { } pad && input.WentDown(pad);
    }
}
