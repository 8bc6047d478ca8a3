using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>Axis-aligned boxes in the world: around a mesh once it stands somewhere, or around everything a box passes through.</summary>
internal static class WorldBounds
{
    /// <summary>The box around <paramref name="box"/> and its copy moved by <paramref name="by"/>, and everything between.</summary>
    public static BoundingBox Swept(in BoundingBox box, Vector3 by) =>
        new(Vector3.Min(box.Min, box.Min + by), Vector3.Max(box.Max, box.Max + by));

    /// <summary>The box around a mesh's own bounds once it stands at a world transform.</summary>
    public static BoundingBox Of(in BoundingBox local, in Matrix4x4 world)
    {
        var centre = Vector3.Transform(local.Centre, world);
        var half = local.Size * 0.5f;
        var extent = new Vector3(
            (MathF.Abs(world.M11) * half.X) + (MathF.Abs(world.M21) * half.Y) + (MathF.Abs(world.M31) * half.Z),
            (MathF.Abs(world.M12) * half.X) + (MathF.Abs(world.M22) * half.Y) + (MathF.Abs(world.M32) * half.Z),
            (MathF.Abs(world.M13) * half.X) + (MathF.Abs(world.M23) * half.Y) + (MathF.Abs(world.M33) * half.Z));
        return new BoundingBox(centre - extent, centre + extent);
    }
}
