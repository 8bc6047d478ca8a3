using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// An excavator working by itself: it digs into the heap ahead, lifts, turns to the truck at its
/// side, opens the bucket over the bed and turns back, over and over. Scenery, with no physics.
/// </summary>
public sealed class DiggingCycle : Script
{
    /// <summary>Slew, boom, stick and bucket angles through one dig, in degrees of each joint.</summary>
    private static readonly PoseTrack Track = new(
        12f,
        (0f, new Vector4(0, -12, -10, -35)),
        (1.6f, new Vector4(0, 20, 12, -25)),
        (3.2f, new Vector4(0, 16, 38, 75)),
        (4.6f, new Vector4(0, -28, 12, 85)),
        (6.6f, new Vector4(90, -30, 8, 85)),
        (8.0f, new Vector4(90, -22, -12, -45)),
        (9.0f, new Vector4(90, -22, -12, -45)),
        (11f, new Vector4(10, -14, -8, -35)));

    /// <summary>From this moment of the cycle the bucket holds its load, until it opens over the truck.</summary>
    private const float Filled = 3.0f;
    private const float Emptied = 7.6f;

    public SceneObject? Body, Boom, Stick, Bucket, Load;

    protected override void OnFrame()
    {
        var seconds = World.Clock.Time;
        var pose = Track.At(seconds);
        Body!.Transform.LocalEulerAngles = new Vector3(0, pose.X, 0);
        Boom!.Transform.LocalEulerAngles = new Vector3(pose.Y, 0, 0);
        Stick!.Transform.LocalEulerAngles = new Vector3(pose.Z, 0, 0);
        Bucket!.Transform.LocalEulerAngles = new Vector3(pose.W, 0, 0);
        var phase = seconds % Track.Period;
        var full = phase >= Filled && phase < Emptied;
        if (Load!.ActiveSelf != full)
        {
            Load.SetActive(full);
        }
    }
}
