/*
 * Builds the worker and the hard hat, each as a single cached mesh under a fixed key, since
 * neither takes an argument that alters its shape. A worker's limbs are part of that one mesh and
 * cannot move separately. PickupProps places the hat under its beacon and enlarges it.
 */
using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Models;

/// <summary>Site workers and the safety helmets handed out around the site.</summary>
public static class PeopleProps
{
    /// <summary>A 1.8 m worker facing +Z, feet on the origin: hi-vis vest with reflective bands, white helmet.</summary>
    public static SceneObject Worker(World world, SceneObject? parent = null)
    {
        var mesh = MeshCache.Get("worker", b =>
        {
            // One pass per side builds boot, leg, arm and hand. The factor 2.75 puts the arm at
            // 0.3025, its inner edge at 0.2425, just clear of the vest's side at 0.23.
            foreach (var x in (ReadOnlySpan<float>)[-0.11f, 0.11f])
            {
                b.Box(new Vector3(x, 0.05f, 0.03f), new Vector3(0.16f, 0.1f, 0.28f), Palette.Boot)
                    .Box(new Vector3(x, 0.48f, 0), new Vector3(0.16f, 0.76f, 0.2f), Palette.Denim)
                    .Box(new Vector3(x * 2.75f, 1.16f, 0), new Vector3(0.12f, 0.56f, 0.14f), Palette.Denim)
                    .Box(new Vector3(x * 2.75f, 0.82f, 0), new Vector3(0.1f, 0.12f, 0.1f), Palette.Skin);
            }

            // The parts stack upwards: legs end at 0.86 where the vest begins, and the neck starts
            // at its top, 1.46. The bands are 0.01 larger than the vest in width and depth, so
            // they stand proud instead of sharing its faces.
            b.Box(new Vector3(0, 1.16f, 0), new Vector3(0.46f, 0.6f, 0.26f), Palette.HiVis)
                .Box(new Vector3(0, 1.06f, 0), new Vector3(0.47f, 0.05f, 0.27f), Palette.Reflective)
                .Box(new Vector3(0, 1.26f, 0), new Vector3(0.47f, 0.05f, 0.27f), Palette.Reflective)
                .Box(new Vector3(0, 1.5f, 0), new Vector3(0.1f, 0.08f, 0.1f), Palette.Skin)
                .Box(new Vector3(0, 1.64f, 0.01f), new Vector3(0.22f, 0.24f, 0.23f), Palette.Skin)
                .Frustum(new Vector3(0, 1.74f, 0), Axis.Y, 0.15f, 0.1f, 0.1f, 8, Palette.White, Caps.End)
                .Cylinder(new Vector3(0, 1.745f, 0.02f), Axis.Y, 0.17f, 0.02f, 8, Palette.White);
            return b;
        });
        return ModelParts.Shown(world, "Worker", parent, mesh, ModelParts.Matt());
    }

    /// <summary>A yellow hard hat, its rim on the origin: the pickup of the helmet levels.</summary>
    public static SceneObject Helmet(World world, SceneObject? parent = null)
    {
        // Three frusta form the shell, each starting at the height and radius where the last ended
        // (0.05 at 0.15, 0.12 at 0.11), so only the top one needs a cap. The brim is shifted 0.03
        // towards +Z to make a peak.
        var mesh = MeshCache.Get("helmet", b => b
            .Frustum(Vector3.Zero, Axis.Y, 0.16f, 0.15f, 0.05f, 10, Palette.Yellow, Caps.None)
            .Frustum(new Vector3(0, 0.05f, 0), Axis.Y, 0.15f, 0.11f, 0.07f, 10, Palette.Yellow, Caps.None)
            .Frustum(new Vector3(0, 0.12f, 0), Axis.Y, 0.11f, 0.05f, 0.05f, 10, Palette.Yellow, Caps.End)
            .Cylinder(new Vector3(0, 0.01f, 0.03f), Axis.Y, 0.19f, 0.02f, 10, Palette.DeepYellow)
            .Box(new Vector3(0, 0.13f, 0), new Vector3(0.04f, 0.06f, 0.3f), Palette.DeepYellow));
        return ModelParts.Shown(world, "Helmet", parent, mesh, ModelParts.Paint());
    }
}
