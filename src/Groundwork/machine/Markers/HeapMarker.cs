using System.Numerics;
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

    /// <summary>How many of each heap's parts showed when the dig began: what the bucket is there to take.</summary>
    private int[] held = [];

    /// <summary>The heap the marker stands over, or null while it is hidden.</summary>
    public SceneObject? Over { get; private set; }

    protected override void OnStart()
    {
        machine = Load is null ? null : MachineInUse.Of(Load);
        held = new int[Heaps.Length];
        for (var i = 0; i < Heaps.Length; i++)
        {
            held[i] = Shown(Heaps[i]);
        }
    }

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
            if (heap.ActiveInHierarchy && heap.Get<BoxCollider>() is { Enabled: true } && !Emptied(i))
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
    /// A heap is emptied once the bucket has taken all it held at the start: a heap of stones, its
    /// stones; a sand heap holds no parts of its own and goes whole, so it is never emptied here,
    /// whatever shows on it as it goes.
    /// </summary>
    private bool Emptied(int heap) => held[heap] > 0 && Shown(Heaps[heap]) == 0;

    private static int Shown(SceneObject heap)
    {
        var shown = 0;
        for (var i = 0; i < heap.ChildCount; i++)
        {
            if (heap.GetChild(i).ActiveSelf)
            {
                shown++;
            }
        }

        return shown;
    }
}
