using System.Numerics;

namespace Groundwork.Ambient;

/// <summary>
/// A looping track of poses: up to four angles held at moments of a cycle, eased from one moment to
/// the next. The first moment is at time 0 and the cycle closes back onto it.
/// </summary>
public sealed class PoseTrack
{
    private readonly float[] times;
    private readonly Vector4[] poses;

    /// <param name="period">Seconds of one cycle.</param>
    /// <param name="keys">The moments, in increasing time from 0 and before <paramref name="period"/>, each with its pose.</param>
    public PoseTrack(float period, params (float Time, Vector4 Pose)[] keys)
    {
        if (keys.Length == 0 || keys[0].Time != 0f || period <= keys[^1].Time)
        {
            throw new ArgumentException("a pose track starts at 0 and ends before its period", nameof(keys));
        }

        Period = period;
        times = new float[keys.Length + 1];
        poses = new Vector4[keys.Length + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            poses[i] = keys[i].Pose;
        }

        times[^1] = period;
        poses[^1] = keys[0].Pose;
    }

    public float Period { get; }

    /// <summary>The pose at <paramref name="seconds"/>, any time, the cycle repeating.</summary>
    public Vector4 At(double seconds)
    {
        var t = (float)(seconds % Period);
        if (t < 0f)
        {
            t += Period;
        }

        var i = 1;
        while (i < times.Length - 1 && times[i] <= t)
        {
            i++;
        }

        var span = times[i] - times[i - 1];
        var f = Math.Clamp((t - times[i - 1]) / span, 0f, 1f);
        var eased = f * f * (3f - (2f * f));
        return Vector4.Lerp(poses[i - 1], poses[i], eased);
    }
}
