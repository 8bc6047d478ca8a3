using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Platform.Objects;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// The three stone heaps of a loading level, tagged and wired: each heap knows the bucket's load,
/// the three heaps and the drop point its load goes to; and the drop point the loads share.
/// </summary>
public static class StoneChain
{
    private static readonly string[] HeapTags = [Tags.Stone1, Tags.Stone2, Tags.Stone3];

    /// <summary>Three red-stone heaps at <paramref name="at"/>; heap N's load goes to <paramref name="dropFor"/>[N-1].</summary>
    public static SceneObject[] Red(World w, SceneObject parent, SceneObject bucket, Vector3[] at, SceneObject[] dropFor)
    {
        string[] names = ["RedStonePickup", "Redstonepickup2", "Redstonepickup3"];
        var heaps = new SceneObject[3];
        var scripts = new RedStoneHeap[3];
        for (var i = 0; i < 3; i++)
        {
            var (heap, stones) = StonePiles.Red(w, parent, names[i], at[i], (i * 3) + 1);
            heap.Tag = HeapTags[i];
            RedStoneHeap script = i switch { 0 => new RedStonePickup(), 1 => new Redstonepickup2(), _ => new Redstonepickup3() };
            (script.Redstone1, script.Redstone2, script.Redstone3, script.Redstone4) = (stones[0], stones[1], stones[2], stones[3]);
            (script.Redstone5, script.Redstone6, script.Redstone7, script.Redstone8) = (stones[4], stones[5], stones[6], stones[7]);
            (script.Redstone9, script.Redstone10, script.Redstone11, script.Redstone12) = (stones[8], stones[9], stones[10], stones[11]);
            heaps[i] = heap;
            scripts[i] = heap.Add(script);
        }

        for (var i = 0; i < 3; i++)
        {
            Wire(scripts[i], bucket, heaps, dropFor[i]);
        }

        DigGuides.NextHeap(w, parent, bucket, heaps);
        return heaps;
    }

    /// <summary>Three small-stone heaps at <paramref name="at"/>, all three loads going to <paramref name="drop"/>.</summary>
    public static SceneObject[] Small(World w, SceneObject parent, SceneObject bucket, Vector3[] at, SceneObject drop)
    {
        string[] names = ["SmallStonesPickup", "SmallStonesPickup2", "SmallStonesPickup3"];
        var heaps = new SceneObject[3];
        var scripts = new SmallStoneHeap[3];
        for (var i = 0; i < 3; i++)
        {
            var (heap, stones) = StonePiles.Small(w, parent, names[i], at[i], i + 4);
            heap.Tag = HeapTags[i];
            SmallStoneHeap script = i switch { 0 => new SmallStonesPickup(), 1 => new SmallStonesPickup2(), _ => new SmallStonesPickup3() };
            (script.Smallstone1, script.Smallstone2, script.Smallstone3) = (stones[0], stones[1], stones[2]);
            heaps[i] = heap;
            scripts[i] = heap.Add(script);
        }

        for (var i = 0; i < 3; i++)
        {
            Wire(scripts[i], bucket, heaps, drop);
        }

        DigGuides.NextHeap(w, parent, bucket, heaps);
        return heaps;
    }

    /// <summary>The drop point the loads share: it shows truck loads 1, 2 and 3 in turn and reopens the heaps.</summary>
    public static RedstoneladlePicup SharedDrop(SceneObject drop, SceneObject bucket, SceneObject[] loads, SceneObject[] heaps) =>
        drop.Add(new RedstoneladlePicup
        {
            LadleInsidePickup = bucket,
            truckInsideredstone1 = loads[0],
            truckInsideredstone2 = loads[1],
            truckInsideredstone3 = loads[2],
            stonepickup1 = heaps[0],
            stonepickup2 = heaps[1],
            stonepickup3 = heaps[2],
        });

    private static void Wire(StoneHeap heap, SceneObject bucket, SceneObject[] heaps, SceneObject drop)
    {
        (heap.LadleinsidePickup, heap.collider1) = (bucket, drop);
        (heap.pickup1, heap.pickup2, heap.pickup3) = (heaps[0], heaps[1], heaps[2]);
    }
}
