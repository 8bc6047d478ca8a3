using Groundwork.Machine.Chains;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.FreePlay;

/// <summary>
/// Free play's sand pit: the level's sand chain of three heaps, loaded into the player's own truck
/// through drop points that ride on its bed. The last drop wins nothing; tipping the full truck
/// brings the heaps back.
/// </summary>
public static class SandPit
{
    public static SandPitRefill Build(World world, SceneObject parent, DigSite site, TruckParts truck, SceneObject bucket)
    {
        var loads = Yard.Loads(world, truck, null);
        var pour = Yard.Pour(world, truck.TruckUp, truck);
        var refill = parent.Add(new SandPitRefill { TruckUp = truck.TruckUp, Loads = loads, Bed = truck.Root.Get<BedLoad>() });
        refill.Refill = () => Chain(world, parent, site, truck, bucket, loads, pour);
        Chain(world, parent, site, truck, bucket, loads, pour);
        return refill;
    }

    private static void Chain(World w, SceneObject parent, DigSite site, TruckParts truck, SceneObject bucket, SceneObject[] loads, SceneObject pour)
    {
        var drop1 = DigSite.DropPoint(w, truck.TruckUp, truck, bucket, "LadlePickup1");
        var drop2 = DigSite.DropPoint(w, truck.TruckUp, truck, bucket, "LadlePickup2");
        var drop3 = DigSite.DropPoint(w, truck.TruckUp, truck, bucket, "LadlePickup3");
        SandChain.Wire(w, parent, site, bucket, pour, loads, drop1, drop2, drop3);

        // The third load opens no further heap, so its drop point names its own trigger.
        drop3.Add(new LadlePickup { sand2 = drop3, particleeffect = pour, insand1 = bucket, trucksand1 = loads[2] });
    }
}
