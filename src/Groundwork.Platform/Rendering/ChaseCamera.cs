using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// Follows the active machine (the active object tagged "Player"): a chase view behind it that the
/// right mouse button orbits and the wheel zooms, or, with C, a view from the cab. Runs on unscaled
/// time, so the view stays alive behind a paused game's popups. The orbit's speed and direction are
/// the player's settings (camera sensitivity, invert orbit).
/// </summary>
public sealed class ChaseCamera : Script
{
    /// <summary>Degrees of orbit per canvas unit of mouse travel at a sensitivity of 1.</summary>
    private const float OrbitSpeed = 0.25f;
    private SceneObject? target;
    private float yawOffset;
    private float pitch = 22f;
    private float distance = 16f;
    private Vector3 smoothedFocus;
    private float smoothedYaw;
    private bool hasFocus;

    public string TargetTag { get; set; } = "Player";

    public bool CabView { get; private set; }

    /// <summary>Where the cab view sits on the machine, in its own space.</summary>
    public Vector3 CabOffset { get; set; } = new(0, 2.6f, 0.8f);

    public float MinDistance { get; set; } = 6f;

    public float MaxDistance { get; set; } = 40f;

    public float Distance => distance;

    /// <summary>The key that switches between the chase and the cab view.</summary>
    public Key ViewKey { get; set; } = Key.C;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.WentDown(ViewKey))
        {
            CabView = !CabView;
        }

        if (input.SecondaryHeld)
        {
            var look = World.Services.PlayerSettings.Current;
            var speed = OrbitSpeed * look.CameraSensitivity * (look.InvertOrbit ? -1f : 1f);
            yawOffset -= input.PointerDelta.X * speed;
            pitch = Math.Clamp(pitch + (input.PointerDelta.Y * speed), 5f, 75f);
        }

        if (input.Wheel != 0)
        {
            distance = Math.Clamp(distance * MathF.Pow(0.88f, input.Wheel), MinDistance, MaxDistance);
        }

        if (target is null || !target.ActiveInHierarchy || target.Tag != TargetTag)
        {
            target = World.FindWithTag(TargetTag);
            hasFocus = false;
        }

        if (target is null)
        {
            return;
        }

        Follow(target.Transform, World.Clock.UnscaledDeltaTime);
    }

    private void Follow(Transform machine, float dt)
    {
        var forward = machine.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        if (CabView)
        {
            Transform.Position = machine.TransformPoint(CabOffset);
            Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(8f, heading, 0));
            return;
        }

        var focus = machine.Position + new Vector3(0, 2f, 0);
        if (!hasFocus)
        {
            smoothedFocus = focus;
            smoothedYaw = heading;
            hasFocus = true;
        }

        var follow = 1f - MathF.Exp(-6f * dt);
        smoothedFocus = Vector3.Lerp(smoothedFocus, focus, follow);
        smoothedYaw += DeltaAngle(smoothedYaw, heading) * (1f - MathF.Exp(-2.5f * dt));
        var yaw = smoothedYaw + yawOffset;
        var view = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0));
        Transform.Position = smoothedFocus - (Vector3.Transform(Vector3.UnitZ, view) * distance);
        Transform.Rotation = view;
    }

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
}
