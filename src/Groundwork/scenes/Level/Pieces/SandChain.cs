using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>The heaps of a sand chain, each with the trigger the bucket scoops it through.</summary>
public static class SandChain
{
    /// <summary>
    /// A sand heap with its trigger; the first is shown and open from the start, the others wait
    /// hidden and closed until the chain reaches them.
    /// </summary>
    public static SceneObject Heap(World w, SceneObject parent, string name, Vector3 position, int seed, bool scoopable)
    {
        var heap = HeapProps.SandHeap(w, parent, 1.7f, 1.2f, seed).At(position, seed * 40f);
        heap.Name = name;
        heap.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3.2f, StonePiles.TriggerHeight, 3.2f), Center = new Vector3(0, StonePiles.TriggerHeight / 2, 0) }).Enabled = scoopable;
        heap.SetActive(scoopable);
        return heap;
    }
}
