using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Cameras;

/// <summary>
/// Keeps a following camera on the near side of anything solid between it and what it follows:
/// one ray from the focus out to where the camera wants to be. Something in the way pulls the
/// camera in at once to just short of it, so it is never inside or behind a wall; once the way is
/// clear again it eases back out. A nearer distance asked for (a zoom) is eased into as well.
/// Besides the solid colliders, the ray meets the scene's <see cref="CameraBlocker"/>s, gathered
/// by <see cref="Collect(World)"/>.
/// </summary>
public sealed class CameraClearance
{
    /// <summary>How far short of a hit the camera stops, in metres.</summary>
    public float Margin { get; init; } = 0.5f;

    /// <summary>The closest the camera comes to the focus, however near the wall.</summary>
    public float Closest { get; init; } = 1.2f;

    /// <summary>How quickly the camera eases back out once clear, per second.</summary>
    public float EaseOut { get; init; } = 2.5f;

    /// <summary>How quickly the camera comes in to a nearer distance asked for, with nothing in the way, per second.</summary>
    public float EaseIn { get; init; } = 10f;

    private readonly List<CameraBlocker> blockers = [];
    private float distance = float.PositiveInfinity;

    /// <summary>The distance the camera stood at after the last <see cref="Fit"/>.</summary>
    public float Distance => distance;

    /// <summary>Forgets the last distance: the next fit starts where the camera wants to be.</summary>
    public void Reset() => distance = float.PositiveInfinity;

    /// <summary>Gathers the camera blockers of every object in <paramref name="world"/>, shown or hidden.</summary>
    public void Collect(World world)
    {
        blockers.Clear();
        SceneQuery.Components(world, blockers);
    }

    /// <summary>
    /// How far from <paramref name="focus"/> the camera stands this frame, along
    /// <paramref name="outward"/> (a unit vector), wanting <paramref name="wanted"/> metres; the
    /// followed machine's own body <paramref name="ignore"/> is not in the way.
    /// </summary>
    public float Fit(PhysicsSystem? physics, Vector3 focus, Vector3 outward, float wanted, RigidBody? ignore, float dt)
    {
        var open = wanted;
        var blocked = false;
        if (physics is not null && physics.RayCast(focus, outward, wanted + Margin, ignore, out var hit))
        {
            open = Math.Clamp(hit.Distance - Margin, Math.Min(Closest, wanted), wanted);
            blocked = open < wanted;
        }

        for (var i = 0; i < blockers.Count; i++)
        {
            var blocker = blockers[i];
            if (blocker.IsLive && blocker.Cast(focus, outward, wanted + Margin, out var entry))
            {
                open = Math.Min(open, Math.Clamp(entry - Margin, Math.Min(Closest, wanted), wanted));
                blocked = open < wanted;
            }
        }

        if (float.IsInfinity(distance) || (blocked && open <= distance))
        {
            distance = open;
        }
        else
        {
            var rate = open < distance ? EaseIn : EaseOut;
            distance += (open - distance) * (1f - MathF.Exp(-rate * dt));
        }

        return distance;
    }
}
