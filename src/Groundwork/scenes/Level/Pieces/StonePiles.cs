using System.Numerics;
using Groundwork.Machine.Zones;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// Stone heaps the bucket takes whole: a heap object with its trigger box, standing on a trodden
/// patch, and the stones on it as objects of their own, each hidden when the bucket takes the heap.
/// The trigger reaches 1.6 m up: a bucket lowered to the ground meets it, a bucket raised over a
/// truck bed passes far above.
/// </summary>
public static class StonePiles
{
    public const float TriggerHeight = 1.6f;

    /// <summary>
    /// Twelve red stones heaped in two rings and a crown, about 3 m across. The bucket takes the
    /// twelve at once, so they are drawn as one mesh, carried by the first stone; the others stand
    /// where their rocks lie and show nothing of their own.
    /// </summary>
    public static (SceneObject Heap, SceneObject[] Stones) Red(World world, SceneObject parent, string name, Vector3 position, int seed)
    {
        var heap = Base(world, parent, name, position, 3.2f, seed);
        var stones = new SceneObject[12];
        var places = new Vector3[stones.Length];
        for (var i = 0; i < stones.Length; i++)
        {
            places[i] = RedStonePlace(i, seed).At;
        }

        var mesh = MeshCache.Get($"red-stones:{seed}", b =>
        {
            for (var i = 0; i < places.Length; i++)
            {
                var size = RedStonePlace(i, seed).Size;
                var stoneSeed = (seed * 31) + i;
                var colour = (i & 1) == 0 ? Palette.Redstone : Palette.DarkRedstone;
                b.Rock(places[i] - places[0], new Vector3(size, size * 0.75f, size * 0.9f), colour, stoneSeed);
            }

            return b;
        });
        stones[0] = ModelParts.Shown(world, "Redstone1", heap, mesh, ModelParts.Matt(), places[0]);
        for (var i = 1; i < stones.Length; i++)
        {
            stones[i] = ModelParts.Empty(world, $"Redstone{i + 1}", heap, places[i]);
        }

        return (heap, stones);
    }

    /// <summary>Three mounds of small grey stones side by side, about 3 m across.</summary>
    public static (SceneObject Heap, SceneObject[] Stones) Small(World world, SceneObject parent, string name, Vector3 position, int seed)
    {
        var heap = Base(world, parent, name, position, 3.2f, seed);
        var stones = new SceneObject[3];
        for (var i = 0; i < stones.Length; i++)
        {
            var angle = (i * MathF.Tau / 3f) + (seed * 0.7f);
            var mound = HeapProps.StoneHeap(world, StoneKind.SmallStones, heap, 0.85f, seed: (seed * 7) + i);
            mound.Name = $"Smallstone{i + 1}";
            mound.At(new Vector3(MathF.Cos(angle) * 0.65f, 0, MathF.Sin(angle) * 0.65f), i * 70f);
            stones[i] = mound;
        }

        return (heap, stones);
    }

    /// <summary>Where red stone <paramref name="i"/> lies on its heap and how big it is: seven round the foot, four above, one on top.</summary>
    private static (Vector3 At, float Size) RedStonePlace(int i, int seed)
    {
        var (ring, count, first, height, size) = i switch
        {
            < 7 => (1.05f, 7, 0, 0.25f, 0.62f),
            < 11 => (0.5f, 4, 7, 0.62f, 0.55f),
            _ => (0f, 1, 11, 0.95f, 0.5f),
        };
        var angle = ((i - first) * MathF.Tau / count) + (seed * 0.7f);
        return (new Vector3(MathF.Cos(angle) * ring, height, MathF.Sin(angle) * ring), size);
    }

    private static SceneObject Base(World world, SceneObject parent, string name, Vector3 position, float size, int seed)
    {
        var patch = MeshCache.Get($"heap-patch:{size}:{seed}", b => b.Heap(Vector3.Zero, size * 0.55f, size * 0.5f, 0.12f, Palette.DarkStone, seed, segments: 12));
        var heap = ModelParts.Shown(world, name, parent, patch, ModelParts.Matt()).At(position);
        heap.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(size, TriggerHeight, size), Center = new Vector3(0, TriggerHeight / 2, 0) });
        heap.Add(new BucketZone());
        return heap;
    }
}
