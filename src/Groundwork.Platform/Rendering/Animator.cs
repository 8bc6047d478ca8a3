using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// Plays a looping keyframe clip on its object's local position and scale while enabled. The clip
/// runs on game time, so a paused game holds it.
/// </summary>
public sealed class Animator : Component
{
    private Vector3 restPosition;
    private Vector3 restScale;
    private bool hasRest;

    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public void Advance(float dt)
    {
        if (Clip is null || !IsLive)
        {
            return;
        }

        if (!hasRest)
        {
            restPosition = Transform.LocalPosition;
            restScale = Transform.LocalScale;
            hasRest = true;
        }

        Time = Clip.Length > 0 ? (Time + dt) % Clip.Length : 0;
        var (offset, scale) = Clip.Sample(Time);
        Transform.LocalPosition = restPosition + offset;
        Transform.LocalScale = restScale * scale;
    }

    protected override void OnEnabledChanged()
    {
        if (!Enabled && hasRest)
        {
            Time = 0;
            Transform.LocalPosition = restPosition;
            Transform.LocalScale = restScale;
        }
    }
}
