/*
 * Builds scene objects for heaps and loose stones. Each method asks MeshCache for a mesh under a
 * key that spells out the arguments shaping it, so equal arguments share one mesh while each call
 * still gets its own object and material. The two heaps also pass through SeenByCamera, which adds
 * a camera blocker sized to the mesh bounds; the concrete chunk and the boulder do not.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Material heaps and loose stones: the things the excavator digs and clears.</summary>
public static class HeapProps
{
    public static SceneObject SandHeap(World world, SceneObject? parent = null, float radius = 2.5f, float height = 1.3f, int seed = 1)
    {
        // A new argument that changes the shape must also join this key, or the cache would hand
        // back whichever variant was built first. The vertex colour is plain white because the
        // sand look comes from the texture.
        var mesh = MeshCache.Get($"sand-heap:{radius}:{height}:{seed}", b => b.Heap(Vector3.Zero, radius, radius * 0.9f, height, Colour.White, seed, segments: 16));
        return ModelParts.SeenByCamera(ModelParts.Shown(world, "SandHeap", parent, mesh, ModelParts.Textured(TextureNames.Sand, 2f)));
    }

    /// <summary>A low dome of <paramref name="kind"/> with stones of the same kind scattered over it.</summary>
    public static SceneObject StoneHeap(World world, StoneKind kind, SceneObject? parent = null, float radius = 2.2f, int seed = 1)
    {
        var mesh = MeshCache.Get($"stone-heap:{kind}:{radius}:{seed}", b => BuildStoneHeap(b, kind, radius, seed));
        return ModelParts.SeenByCamera(ModelParts.Shown(world, kind + "Heap", parent, mesh, ModelParts.Matt()));
    }

    /// <summary>One loose chunk of broken concrete with rebar ends sticking out, about 0.7 m across, resting on the ground.</summary>
    public static SceneObject ConcreteChunk(World world, SceneObject? parent = null, int seed = 1)
    {
        // Both rods start inside the rock and end beyond it: the first runs from x 0.1 to 0.45,
        // past the rock's half width of 0.35.
        var mesh = MeshCache.Get($"concrete-chunk:{seed}", b => b
            .Rock(new Vector3(0, 0.22f, 0), new Vector3(0.7f, 0.45f, 0.6f), Palette.Concrete, seed, 0.15f)
            .Rod(new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0.45f, 0.5f, 0.3f), 0.02f, 6, Palette.Rust)
            .Rod(new Vector3(-0.1f, 0.25f, -0.05f), new Vector3(-0.3f, 0.55f, -0.4f), 0.02f, 6, Palette.Rust));
        return ModelParts.Shown(world, "ConcreteChunk", parent, mesh, ModelParts.Matt());
    }

    /// <summary>A fallen boulder about 1.2 m across, for rockfall on the quarry road.</summary>
    public static SceneObject Boulder(World world, SceneObject? parent = null, int seed = 1)
    {
        // Each rock's centre sits at half its height (0.45 of 0.9, 0.2 of 0.4), so both rest on
        // the ground before roughening.
        var mesh = MeshCache.Get($"boulder:{seed}", b => b
            .Rock(new Vector3(0, 0.45f, 0), new Vector3(1.2f, 0.9f, 1.1f), Palette.Stone, seed)
            .Rock(new Vector3(0.55f, 0.2f, 0.35f), new Vector3(0.5f, 0.4f, 0.45f), Palette.DarkStone, seed + 1));
        return ModelParts.Shown(world, "Boulder", parent, mesh, ModelParts.Matt());
    }

    private static MeshBuilder BuildStoneHeap(MeshBuilder b, StoneKind kind, float radius, int seed)
    {
        // Smaller stones come in larger numbers, 18 at 0.2 against 9 at 0.6. Any kind without an
        // arm of its own falls through to the concrete look.
        var (dome, light, dark, size, count, jitter) = kind switch
        {
            StoneKind.Redstones => (Palette.DarkRedstone, Palette.Redstone, Palette.DarkRedstone.Scale(1.2f), 0.45f, 12, 0.25f),
            StoneKind.SmallStones => (Palette.DarkStone, Palette.Stone, Palette.LightSteel, 0.2f, 18, 0.3f),
            _ => (Palette.Concrete.Scale(0.8f), Palette.Concrete, Palette.Concrete.Scale(0.9f), 0.6f, 9, 0.12f),
        };
        var height = radius * 0.45f;
        b.Heap(Vector3.Zero, radius, radius, height, dome, seed, segments: 14);
        for (var i = 0; i < count; i++)
        {
            var angle = Noise.Unit(i, 0, seed + 40) * MathF.Tau;
            // The square root spreads stones evenly by area instead of crowding the middle; 0.85
            // keeps their centres inside the rim.
            var rho = MathF.Sqrt(Noise.Unit(i, 1, seed + 40)) * 0.85f;
            // Stone centres follow a dome curve: at radius 2.2 the height is 0.99, so a stone in
            // the middle sits at 0.99 and one near rho 0.85 at about 0.31.
            var ground = height * MathF.Pow(1f - (rho * rho), 0.9f);
            // Sizes run from 0.7 to just under 1.3 times the base, so 0.45 gives about 0.32 to
            // 0.58.
            var scale = size * (0.7f + (0.6f * Noise.Unit(i, 2, seed + 40)));
            var at = new Vector3(MathF.Cos(angle) * rho * radius, ground, MathF.Sin(angle) * rho * radius);
            b.Rock(at, new Vector3(scale, scale * 0.7f, scale * 0.9f), (i & 1) == 0 ? light : dark, seed + 100 + i, jitter);
        }

        return b;
    }
}
