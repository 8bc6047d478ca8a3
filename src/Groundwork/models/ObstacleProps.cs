using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Models;

/// <summary>Road-side obstacles: traffic cones, drums and striped barriers. Each stands on the ground at its origin.</summary>
public static class ObstacleProps
{
    /// <summary>A 0.75 m traffic cone on a square rubber foot, with a white reflective band.</summary>
    public static SceneObject TrafficCone(World world, SceneObject? parent = null)
    {
        var mesh = MeshCache.Get("traffic-cone", b => b
            .Box(new Vector3(0, 0.02f, 0), new Vector3(0.42f, 0.04f, 0.42f), Palette.Dark)
            .Frustum(new Vector3(0, 0.04f, 0), Axis.Y, 0.17f, 0.122f, 0.24f, 10, Palette.HiVis, Caps.None)
            .Frustum(new Vector3(0, 0.28f, 0), Axis.Y, 0.122f, 0.092f, 0.15f, 10, Palette.White, Caps.None)
            .Frustum(new Vector3(0, 0.43f, 0), Axis.Y, 0.092f, 0.03f, 0.31f, 10, Palette.HiVis, Caps.End));
        return ModelParts.Shown(world, "TrafficCone", parent, mesh, ModelParts.Matt());
    }

    /// <summary>A 0.9 m road drum, orange with two white bands.</summary>
    public static SceneObject Barrel(World world, SceneObject? parent = null)
    {
        var mesh = MeshCache.Get("barrel", b =>
        {
            ReadOnlySpan<float> bands = [0f, 0.25f, 0.4f, 0.55f, 0.7f, 0.9f];
            for (var i = 0; i < bands.Length - 1; i++)
            {
                var caps = (i == 0 ? Caps.Start : Caps.None) | (i == bands.Length - 2 ? Caps.End : Caps.None);
                b.Frustum(new Vector3(0, bands[i], 0), Axis.Y, 0.3f, 0.3f, bands[i + 1] - bands[i], 12, (i & 1) == 0 ? Palette.HiVis : Palette.White, caps);
            }

            return b;
        });
        return ModelParts.Shown(world, "Barrel", parent, mesh, ModelParts.Matt());
    }

    /// <summary>A 2 m barrier across X: two red and white striped rails on posts with heavy feet.</summary>
    public static SceneObject Barrier(World world, SceneObject? parent = null)
    {
        var mesh = MeshCache.Get("barrier", b =>
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
            {
                b.Box(new Vector3(x, 0.55f, 0), new Vector3(0.06f, 1.0f, 0.06f), Palette.LightSteel)
                    .Box(new Vector3(x, 0.04f, 0), new Vector3(0.14f, 0.08f, 0.6f), Palette.Dark);
            }

            foreach (var y in (ReadOnlySpan<float>)[0.5f, 0.92f])
            {
                for (var i = 0; i < 4; i++)
                {
                    b.Box(new Vector3(-0.75f + (i * 0.5f), y, 0.05f), new Vector3(0.5f, 0.2f, 0.04f), (i & 1) == 0 ? Palette.Red : Palette.White);
                }
            }

            return b;
        });
        return ModelParts.Shown(world, "Barrier", parent, mesh, ModelParts.Matt());
    }
}
