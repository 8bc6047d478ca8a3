using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>
/// A stone heap: the bucket takes the whole heap, every heap closes while the load is in the
/// bucket, and the drop point appears. The six heaps differ only in their tag, their stones and
/// the order in which they close the others.
/// </summary>
public abstract class StoneHeap : Script
{
    public SceneObject? LadleinsidePickup;
    public SceneObject? pickup1, pickup2, pickup3;
    public SceneObject? collider1;

    protected abstract string HeapTag { get; }

    protected abstract int HeapNumber { get; }

    /// <summary>The stones that make up this heap, in the order they are hidden.</summary>
    protected abstract IEnumerable<SceneObject?> Stones { get; }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Ladle || Object.Tag != HeapTag)
        {
            return;
        }

        LadleinsidePickup!.SetActive(true);
        foreach (var stone in Stones)
        {
            stone!.SetActive(false);
        }

        foreach (var heap in OthersToClose())
        {
            heap!.Require<BoxCollider>().Enabled = false;
        }

        Object.Require<BoxCollider>().Enabled = false;
        collider1!.SetActive(true);
    }

    /// <summary>The two other heaps, in the order this heap closes them.</summary>
    protected virtual SceneObject?[] OthersToClose() => HeapNumber switch
    {
        1 => [pickup2, pickup3],
        2 => [pickup1, pickup3],
        _ => [pickup2, pickup1],
    };
}
