using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Zones;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>The heaps of a sand chain, each with the trigger the bucket scoops it through.</summary>
public static class SandChain
{
    /// <summary>
    /// Three heaps in an arc ahead of the dig site, taken one after the other: each scoop tipped at
    /// its drop point opens the next heap. The third heap's scoop goes to <paramref name="last"/>,
    /// whose own script the caller adds (the level's final drop, or free play's third load).
    /// </summary>
    public static void Wire(World w, SceneObject parent, DigSite site, SceneObject bucket, SceneObject pour, SceneObject[] loads, SceneObject drop1, SceneObject drop2, SceneObject last)
    {
        var heap1 = Heap(w, parent, "Sand1Pickup", site.Under(0, 5.4f), 1, scoopable: true);
        var heap2 = Heap(w, parent, "sand2pickup", site.Under(-45, 5.4f), 2, scoopable: false);
        var heap3 = Heap(w, parent, "sand3pickup", site.Under(-90, 5.4f), 3, scoopable: false);
        heap1.Add(new Sand1Pickup { ladleinsand = bucket, sand2 = heap2, collider = drop1 });
        heap2.Add(new sand2pickup { ladleinsand = bucket, sand3 = heap3, collider = drop2 });
        heap3.Add(new sand3pickup { ladleinsand = bucket, collider = last });
        drop1.Add(new LadlePickup { sand2 = heap2, particleeffect = pour, insand1 = bucket, trucksand1 = loads[0] });
        drop2.Add(new LadlePickup { sand2 = heap3, particleeffect = pour, insand1 = bucket, trucksand1 = loads[1] });
        DigGuides.NextHeap(w, parent, bucket, [heap1, heap2, heap3]);
    }

    /// <summary>
    /// A sand heap with its trigger; the first is shown and open from the start, the others wait
    /// hidden and closed until the chain reaches them.
    /// </summary>
    public static SceneObject Heap(World w, SceneObject parent, string name, Vector3 position, int seed, bool scoopable)
    {
        var heap = HeapProps.SandHeap(w, parent, 1.7f, 1.2f, seed).At(position, seed * 40f);
        heap.Name = name;
        heap.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3.2f, StonePiles.TriggerHeight, 3.2f), Center = new Vector3(0, StonePiles.TriggerHeight / 2, 0) }).Enabled = scoopable;
        heap.Add(new BucketZone());
        var shown = heap.Require<MeshRenderer>();
        var ghost = ModelParts.Shown(w, "Scooped", heap, shown.Mesh, shown.Material);
        ghost.SetActive(false);
        heap.Add(new HeapShrink { Ghost = ghost });
        heap.SetActive(scoopable);
        return heap;
    }
}
