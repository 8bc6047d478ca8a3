using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Loose sand for pours: a pool of small tumbled chunks, built once and thrown again and again.</summary>
public static class GrainProps
{
    /// <summary>A root at the world's origin holding <paramref name="count"/> hidden grains that cast no shadows.</summary>
    public static SceneObject Pool(World world, string name, int count)
    {
        // A shade darker than the heaps, as tumbling sand is, so the stream reads against a sandy pit.
        var mesh = MeshCache.Get("sand-grain", b => b
            .Box(Vector3.Zero, new Vector3(0.3f, 0.22f, 0.26f), new Vector3(35, 40, 15), Palette.PouredSand)
            .Box(new Vector3(0.08f, 0.06f, 0f), new Vector3(0.18f, 0.15f, 0.17f), new Vector3(10, 60, 30), Palette.Sand));
        var material = ModelParts.Matt();
        var pool = world.Create(name);
        for (var i = 0; i < count; i++)
        {
            var grain = ModelParts.Shown(world, "Grain", pool, mesh, material);
            grain.Require<MeshRenderer>().CastsShadows = false;
            grain.SetActive(false);
        }

        return pool;
    }
}
