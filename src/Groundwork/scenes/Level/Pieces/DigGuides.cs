using Groundwork.Machine.Markers;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>What shows the excavator's driver where the bucket goes next: a marker over the next heap to dig.</summary>
public static class DigGuides
{
    /// <summary>
    /// A marker under <paramref name="parent"/> that stands over the first of <paramref name="heaps"/>
    /// still to dig while the bucket (its load <paramref name="load"/>) is empty.
    /// </summary>
    public static HeapMarker NextHeap(World world, SceneObject parent, SceneObject load, SceneObject[] heaps)
    {
        var marker = TargetMarker.Build(world, parent, default);
        marker.Name = "HeapMarker";
        marker.SetActive(false);
        return world.Create("NextHeap", parent).Add(new HeapMarker { Heaps = heaps, Load = load, Marker = marker });
    }
}
