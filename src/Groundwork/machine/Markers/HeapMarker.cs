using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Markers;

/// <summary>
/// Hangs <see cref="Marker"/> over the next heap to dig: the first of <see cref="Heaps"/> that is
/// out, open to the bucket and not yet emptied. While the bucket holds a load (<see cref="Load"/>
/// shows) the drop point is where to go, so the marker hides; it hides too once every heap is dug.
/// It shows only while the excavator that carries <see cref="Load"/> is the machine in use.
/// Once every heap has been removed from the scene, the marker and this script go too.
/// </summary>
public sealed class HeapMarker : Script
{
    public SceneObject[] Heaps = [];
    public SceneObject? Load;
    public SceneObject? Marker;

    /// <summary>How high over the heap's foot the marker hangs, in metres.</summary>
    public float Height = 3.4f;

    private SceneObject? machine;

    /// <summary>The heap the marker stands over, or null while it is hidden.</summary>
    public SceneObject? Over { get; private set; }

    protected override void OnStart() => machine = Load is null ? null : MachineInUse.Of(Load);

    protected override void OnFrame()
    {
        if (AllRemoved())
        {
            World.Remove(Object);
            if (Marker is not null)
            {
                World.Remove(Marker);
            }

            return;
        }

        Over = Load is { ActiveInHierarchy: true } || !MachineInUse.Is(machine) ? null : NextHeap();
        if (Marker is null)
        {
            return;
        }

        if (Over is not null)
        {
            Marker.Transform.Position = Over.Transform.Position + new Vector3(0, Height, 0);
        }

        if (Marker.ActiveSelf != Over is not null)
        {
            Marker.SetActive(Over is not null);
        }
    }

    private SceneObject? NextHeap()
    {
        for (var i = 0; i < Heaps.Length; i++)
        {
            var heap = Heaps[i];
            if (heap.ActiveInHierarchy && heap.Get<BoxCollider>() is { Enabled: true } && !Emptied(heap))
            {
                return heap;
            }
        }

        return null;
    }

    private bool AllRemoved()
    {
        for (var i = 0; i < Heaps.Length; i++)
        {
            if (!Heaps[i].IsRemoved)
            {
                return false;
            }
        }

        return Heaps.Length > 0;
    }

    /// <summary>
    /// A heap of stones is emptied once the bucket has taken every stone on it; a sand heap's
    /// sinking copy (<see cref="HeapShrink.Ghost"/>) is no stone.
    /// </summary>
    private static bool Emptied(SceneObject heap)
    {
        var ghost = heap.Get<HeapShrink>()?.Ghost;
        var stones = 0;
        for (var i = 0; i < heap.ChildCount; i++)
        {
            var child = heap.GetChild(i);
            if (ReferenceEquals(child, ghost))
            {
                continue;
            }

            if (child.ActiveSelf)
            {
                return false;
            }

            stones++;
        }

        return stones > 0;
    }
}
