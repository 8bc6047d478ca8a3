using System.Numerics;
using Groundwork.Machine;
using Groundwork.Platform.Objects;

namespace Groundwork.Models;

/// <summary>The glints a pickup leaves behind as it is taken.</summary>
public static class PickupProps
{
    private const int Glints = 12;

    /// <summary>A hidden burst of glowing glints over <paramref name="position"/>, set off by the pickup.</summary>
    public static SceneObject Sparkle(World world, SceneObject? parent, Vector3 position)
    {
        var glint = MeshCache.Get("glint", b => b.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), new Vector3(45, 45, 0), Palette.Yellow));
        var pale = MeshCache.Get("glint-pale", b => b.Box(Vector3.Zero, new Vector3(0.36f, 0.36f, 0.36f), new Vector3(45, 45, 0), Palette.White));
        var burst = ModelParts.Empty(world, "Sparkle", parent, position + new Vector3(0, 1.2f, 0));
        for (var i = 0; i < Glints; i++)
        {
            ModelParts.Shown(world, "Glint", burst, i % 2 == 0 ? glint : pale, ModelParts.Glow()).Require<Platform.Rendering.MeshRenderer>().CastsShadows = false;
        }

        burst.Add(new Sparkle());
        burst.SetActive(false);
        return burst;
    }
}
