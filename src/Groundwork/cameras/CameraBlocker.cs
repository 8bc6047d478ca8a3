using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Cameras;

/// <summary>
/// A box the following camera keeps out of, seen by the camera alone: a cabin, a fence or a heap
/// that the machines meet as they always did (no collider, or a trigger) still stops the chase
/// view from standing inside it. The box turns, moves and scales with its object.
/// </summary>
public sealed class CameraBlocker : Component
{
    /// <summary>The box's full size along its object's own axes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box's centre in its object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A blocker filling <paramref name="bounds"/>.</summary>
    public static CameraBlocker Around(BoundingBox bounds) => new() { Size = bounds.Size, Center = bounds.Centre };

    /// <summary>
    /// How far along a ray from <paramref name="origin"/> in the unit direction <paramref name="unit"/>
    /// it enters the box, within <paramref name="maxDistance"/>. A ray that starts inside the box
    /// never meets it, so a machine standing in a heap is not shut in by it.
    /// </summary>
    public bool Cast(Vector3 origin, Vector3 unit, float maxDistance, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
        {
            return false;
        }

        // The ray's parameter is kept in the box's own space: an affine map leaves it unchanged.
        var from = Vector3.Transform(origin, toLocal) - Center;
        var along = Vector3.TransformNormal(unit, toLocal);
        var half = Size * 0.5f;
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        if (!Slab(from.X, along.X, half.X, ref enter, ref leave)
            || !Slab(from.Y, along.Y, half.Y, ref enter, ref leave)
            || !Slab(from.Z, along.Z, half.Z, ref enter, ref leave)
            || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        return true;
    }

    private static bool Slab(float from, float along, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(along) < 1e-9f)
        {
            return MathF.Abs(from) <= half;
        }

        var a = (-half - from) / along;
        var b = (half - from) / along;
        enter = MathF.Max(enter, MathF.Min(a, b));
        leave = MathF.Min(leave, MathF.Max(a, b));
        return enter <= leave;
    }
}
