using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Cameras;

/// <summary>
/// Follows the active machine (the active object tagged "Player") as its <see cref="CameraMount"/>
/// frames it: a chase view behind it that the right mouse button orbits and the wheel zooms, a view
/// from the cab, and, for a machine that backs into bays, a reversing view, which also comes on by
/// itself while the chase view is up and the machine backs slowly up to a <see cref="ReversingSpot"/>.
/// The camera key steps through the machine's views; pressed in a reversing view that came on by
/// itself, it goes back to the chase view for the rest of that approach. Runs on unscaled time, so the view stays alive
/// behind a paused game's popups. The orbit's speed and direction are the player's settings.
/// </summary>
public sealed class ChaseCamera : Script
{
    /// <summary>Degrees of orbit per canvas unit of mouse travel at a sensitivity of 1.</summary>
    private const float OrbitSpeed = 0.25f;

    /// <summary>Seconds after the right button is let go before the view swings back behind the machine.</summary>
    private const float OrbitHold = 1f;

    private readonly CameraMount plain = new();
    private readonly CameraClearance clearance = new();
    private readonly BackingWatch backing = new();
    private SceneObject? target;
    private CameraMount mount;
    private RigidBody? targetBody;
    private PhysicsSystem? physics;
    private PoseHistory? poses;
    private CameraView chosen;
    private float yawOffset;
    private float pitchOffset;
    private float sinceOrbit;
    private float distance;
    private Vector3 smoothedFocus;
    private float smoothedYaw;
    private bool hasFocus;

    public ChaseCamera() => mount = plain;

    public string TargetTag { get; set; } = "Player";

    /// <summary>The view on screen now.</summary>
    public CameraView View => chosen == CameraView.Chase && backing.Wanted ? CameraView.Reversing : chosen;

    public float MinDistance { get; set; } = 6f;

    public float MaxDistance { get; set; } = 40f;

    /// <summary>How far the chase view stands from its focus now, after any pull-in before a wall.</summary>
    public float Distance => clearance.Distance;

    /// <summary>The key that steps through the views.</summary>
    public Key ViewKey { get; set; } = Key.C;

    protected override void OnStart()
    {
        physics = World.System<PhysicsSystem>();
        poses = World.System<PoseHistory>();
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        var dt = World.Clock.UnscaledDeltaTime;
        if (target is null || !target.ActiveInHierarchy || target.Tag != TargetTag)
        {
            Retarget(World.FindWithTag(TargetTag));
        }

        if (input.WentDown(ViewKey))
        {
            if (View == CameraView.Reversing && chosen == CameraView.Chase)
            {
                backing.Wave();
            }
            else
            {
                chosen = NextView();
            }
        }

        Orbit(input, dt);
        if (target is null)
        {
            return;
        }

        backing.Update(target.Transform, dt);
        switch (View)
        {
            case CameraView.Cab:
                Cab();
                break;
            case CameraView.Reversing:
                Reversing(Drawn(target));
                break;
            default:
                Chase(dt);
                break;
        }
    }

    private void Retarget(SceneObject? found)
    {
        target = found;
        hasFocus = false;
        mount = found?.Get<CameraMount>() ?? plain;
        targetBody = found?.Get<RigidBody>();
        distance = Math.Clamp(mount.ChaseDistance, MinDistance, MaxDistance);
        (yawOffset, pitchOffset) = (0f, 0f);
        if (!mount.Reverses && chosen == CameraView.Reversing)
        {
            chosen = CameraView.Chase;
        }

        backing.Start(World, found is not null && mount.Reverses);
        if (found is not null)
        {
            clearance.Collect(World);
        }
    }

    private CameraView NextView() => View switch
    {
        CameraView.Chase => CameraView.Cab,
        CameraView.Cab when mount.Reverses => CameraView.Reversing,
        _ => CameraView.Chase,
    };

    private void Orbit(InputState input, float dt)
    {
        if (input.SecondaryHeld)
        {
            var look = GameSettings.Of(World);
            var speed = OrbitSpeed * look.CameraSensitivity * (look.InvertOrbit ? -1f : 1f);
            yawOffset -= input.PointerDelta.X * speed;
            pitchOffset = Math.Clamp(mount.ChasePitch + pitchOffset + (input.PointerDelta.Y * speed), 5f, 75f) - mount.ChasePitch;
            sinceOrbit = 0f;
        }
        else
        {
            sinceOrbit += dt;
            if (sinceOrbit > OrbitHold)
            {
                var back = MathF.Exp(-2f * dt);
                yawOffset *= back;
                pitchOffset *= back;
            }
        }

        if (input.Wheel != 0)
        {
            distance = Math.Clamp(distance * MathF.Pow(0.88f, input.Wheel), MinDistance, MaxDistance);
        }
    }

    private void Cab()
    {
        var seat = Drawn(mount.Seat ?? target!);
        Transform.Position = Vector3.Transform(mount.Eye, seat.World);
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(mount.EyePitch, Heading(seat.Forward), 0));
        hasFocus = false;
    }

    private void Reversing(DrawnPose machine)
    {
        Transform.Position = Vector3.Transform(mount.ReversingEye, machine.World);
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(mount.ReversingPitch, Heading(machine.Forward) + 180f, 0));
        hasFocus = false;
    }

    private void Chase(float dt)
    {
        var seat = Drawn(mount.Seat ?? target!);
        var heading = Heading(seat.Forward);
        var level = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        var focus = seat.Position + Vector3.Transform(mount.Focus, level);
        if (!hasFocus)
        {
            smoothedFocus = focus;
            smoothedYaw = heading;
            clearance.Reset();
            hasFocus = true;
        }

        smoothedFocus = Vector3.Lerp(smoothedFocus, focus, 1f - MathF.Exp(-6f * dt));
        smoothedYaw += DeltaAngle(smoothedYaw, heading) * (1f - MathF.Exp(-2.5f * dt));
        var yaw = smoothedYaw + mount.ChaseYaw + yawOffset;
        var view = EulerAngles.ToQuaternion(new Vector3(mount.ChasePitch + pitchOffset, yaw, 0));
        var outward = -Vector3.Transform(Vector3.UnitZ, view);
        var fitted = clearance.Fit(physics, smoothedFocus, outward, distance, targetBody, dt);
        Transform.Position = smoothedFocus + (outward * fitted);
        Transform.Rotation = view;
    }

    // The view follows the machine where a window draws it, between its physics steps, so it moves
    // as smoothly; with nothing drawn it follows the stepped transform.
    private DrawnPose Drawn(SceneObject o)
    {
        if (poses is null)
        {
            var t = o.Transform;
            return new DrawnPose(t.Position, t.Forward, t.WorldMatrix);
        }

        var world = poses.DrawnWorld(o);
        return new DrawnPose(world.Translation, Vector3.TransformNormal(Vector3.UnitZ, world), world);
    }

    private static float Heading(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private readonly record struct DrawnPose(Vector3 Position, Vector3 Forward, Matrix4x4 World);
}
