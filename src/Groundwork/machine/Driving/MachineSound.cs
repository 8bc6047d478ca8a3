using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Driving;

/// <summary>
/// The machine's voice while it is the one in play: an engine rumble that rises with the pedal
/// and the speed, and the hydraulic whine while any of its joints moves. Silent while paused.
/// </summary>
public sealed class MachineSound : Script
{
    private const float WhineFade = 4f;

    public VehicleController? Controller;
    public SceneObject[] Joints = [];

    private System.Numerics.Quaternion[] last = [];
    private float whine;

    protected override void OnEnable()
    {
        last = new System.Numerics.Quaternion[Joints.Length];
        for (var i = 0; i < Joints.Length; i++)
        {
            last[i] = Joints[i].Transform.LocalRotation;
        }
    }

    protected override void OnDisable()
    {
        World.Audio.SetLoop("engine", 0f, 1f);
        World.Audio.SetLoop("hydraulic", 0f, 1f);
    }

    protected override void OnFrame()
    {
        var audio = World.Audio;
        if (World.Clock.TimeScale == 0f)
        {
            audio.SetLoop("engine", 0f, 1f);
            audio.SetLoop("hydraulic", 0f, 1f);
            return;
        }

        var moving = false;
        for (var i = 0; i < Joints.Length; i++)
        {
            var r = Joints[i].Transform.LocalRotation;
            moving |= MathF.Abs(System.Numerics.Quaternion.Dot(r, last[i])) < 0.99999f;
            last[i] = r;
        }

        var dt = World.Clock.DeltaTime;
        whine = moving ? 1f : Math.Max(0f, whine - (WhineFade * dt));
        audio.SetLoop("hydraulic", whine * 0.45f, 0.9f + (whine * 0.2f));

        if (Controller is { } c)
        {
            var load = MathF.Abs(c.Throttle);
            var pace = c.TopSpeed > 0 ? Math.Min(1f, MathF.Abs(c.ForwardSpeed) / c.TopSpeed) : 0f;
            audio.SetLoop("engine", 0.22f + (0.35f * load) + (0.15f * pace), 0.75f + (0.6f * pace) + (0.15f * load));
        }
    }
}
