using System.Numerics;
using Groundwork.Machine;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>A parking bay whose zone wakes once the level has started, so that it finds the truck.</summary>
public static class LateParkingBay
{
    public static FinishTag Build(World world, SceneObject parent, SceneObject truckslider, Vector3 position, float heading = 0f)
    {
        var tag = Zones.ParkingBay(world, parent, truckslider, position, heading);
        tag.Object.SetActive(false);
        tag.Object.Parent!.Add(new ActivateOnStart { Target = tag.Object });
        return tag;
    }
}
