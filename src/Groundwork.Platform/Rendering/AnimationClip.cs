/*
 * Blends the two keyframes around a given time and holds the first or last pose outside them;
 * wrapping time round the loop is left to the caller.
 */
using System.Numerics;

namespace Groundwork.Platform.Rendering;

/// <summary>A looping clip: keyframes of a position offset and a scale factor, linearly blended.</summary>
public sealed class AnimationClip(params AnimationClip.Key[] keys)
{
    /// <summary>
    /// An empty clip gets one neutral key, so keys[0] and keys[^1] exist.
    /// </summary>
    private readonly Key[] keys = keys.Length > 0 ? keys : [new Key(0, Vector3.Zero, Vector3.One)];

    public float Length => keys[^1].Time;

    public (Vector3 Offset, Vector3 Scale) Sample(float t)
    {
        if (t <= keys[0].Time)
        {
            return (keys[0].Offset, keys[0].Scale);
        }

        for (var i = 1; i < keys.Length; i++)
        {
            // Relies on keys in ascending time: with keys at 1 and 3, t = 1.5 gives f = 0.25.
            if (t <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var f = b.Time > a.Time ? (t - a.Time) / (b.Time - a.Time) : 1f;
                return (Vector3.Lerp(a.Offset, b.Offset, f), Vector3.Lerp(a.Scale, b.Scale, f));
            }
        }

        return (keys[^1].Offset, keys[^1].Scale);
    }

    public readonly record struct Key(float Time, Vector3 Offset, Vector3 Scale);
}
