using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// Scenery that shuttles between two markers at a constant pace (walkers, cars, ships), turning its
/// display object at each end to face the next leg. The family differs only in the two headings.
/// </summary>
public abstract class ShuttleMover : Script
{
    public float speed;
    public SceneObject? Ship;
    public SceneObject? pointA;
    public SceneObject? pointB;
    public bool reverseMove;
    public float startTime;
    public float journeyLength;

    /// <summary>The heading given at an arrival while <see cref="reverseMove"/> is false (the next leg runs back to A).</summary>
    protected abstract float HeadingTowardA { get; }

    /// <summary>The heading given at an arrival while <see cref="reverseMove"/> is true (the next leg runs to B).</summary>
    protected abstract float HeadingTowardB { get; }

    protected override void OnFirstActive()
    {
        startTime = (float)World.Clock.Time;
        journeyLength = Vector3.Distance(pointA!.Transform.Position, pointB!.Transform.Position);
    }

    protected override void OnFrame()
    {
        var now = (float)World.Clock.Time;
        var t = (now - startTime) * speed / journeyLength;
        var a = pointA!.Transform.Position;
        var b = pointB!.Transform.Position;
        var (from, to) = reverseMove ? (b, a) : (a, b);
        var c = Math.Clamp(t, 0f, 1f);
        Transform.Position = from + ((to - from) * c);

        var at = Transform.Position;
        if (Vector3.Distance(at, b) != 0f && Vector3.Distance(at, a) != 0f)
        {
            return;
        }

        Ship!.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, reverseMove ? HeadingTowardB : HeadingTowardA, 0));
        reverseMove = !reverseMove;
        startTime = now;
    }
}
