using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 15, the final load: up the busy site road to the loading pad. Heaps one and two lie on the
/// left and go into the truck on the right through the drop point the loads share; heap three lies
/// ahead on the right and goes to the final drop point over the same bed, which ends the level.
/// </summary>
public static class Level15
{
    /// <summary>What level 15 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Final load",
        Job: "Heaps one and two to the shared drop point, then heap three to the final drop point.",
        Controls: ControlLines.Dig,
        Limits: new(Regular: 150, FirstPlayKey: PrefKeys.Level15PlayFirstTime, FirstPlay: 90),
        Setup: new(Popup: 15, Group: 15, Extras: [LevelTable.Extra.Lastobject], Machine: LevelTable.Machine.Excavator, Spawn: 14),
        Build: Build);

    private static readonly DigSite Site = new(new Vector3(0, 0, -62));

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var chain = c.Extra!;
        var bucket = c.Excavator.LadleLoad;

        var truck = Site.Truck(w, g, -90, 4.8f, cabAhead: false);
        var loads = Yard.Loads(w, truck, StoneKind.Redstones);
        var shared = DigSite.DropPoint(w, chain, truck, bucket, "RedstoneladlePicup");
        var last = DigSite.DropPoint(w, chain, truck, bucket, "Redstonelastcollider");

        Vector3[] heapsAt = [Site.Under(25, 5.4f), Site.Under(65, 5.4f), Site.Under(-30, 5.6f)];
        var heaps = StoneChain.Red(w, chain, bucket, heapsAt, [shared, shared, last]);
        StoneChain.SharedDrop(shared, bucket, loads, heaps);
        last.Add(new Redstonelastcollider { Ladlepickup = bucket, Redstone3 = loads[2] });

        Dress(c);
    }

    private static void Dress(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), Site.Spot + new Vector3(0, 0, 2));
        Yard.Road(w, g, new Vector3(22, 0, -100), new Vector3(22, 0, -30));

        // The site at full stretch: a haul road with traffic, crews on foot, machines at work.
        // Traffic on the service road beside the pad, and workers pacing its edges.
        var up = VehicleProps.Car(w, Palette.Red, g).Solidify();
        Movers.Shuttle<Ambient.car2move>(w, g, up, new Vector3(20, 0, -96), new Vector3(20, 0, -50), 6f);
        var down = VehicleProps.Car(w, Palette.Cladding, g).Solidify();
        Movers.Shuttle<Ambient.car2move>(w, g, down, new Vector3(24, 0, -90), new Vector3(24, 0, -34), 5f);
        VehicleProps.Car(w, Palette.Cream, g).Solidify().At(new Vector3(20, 0, -40));
        Movers.Walker<Ambient.Move0to180>(w, g, new Vector3(9, 0, -78), new Vector3(9, 0, -70), 1.1f);
        Movers.Walker<Ambient.Move180to0>(w, g, new Vector3(-9, 0, -76), new Vector3(-9, 0, -84), 1.0f);
        Hazards.Worker(w, g, Site.Spot + new Vector3(-10, 0, 10), 200);
        Hazards.Worker(w, g, Site.Spot + new Vector3(-12, 0, -2), 30);

        var dozer = DozerModel.Build(w, g, "WorkingDozer", tagged: false);
        dozer.Root.At(Site.Spot + new Vector3(-16, 0, 16), 120);
        dozer.Root.Add(new Platform.Physics.BoxCollider { Size = dozer.BodyBox.Size, Center = dozer.BodyBox.Centre });
        var loaded = Yard.ParkedTruck(w, g, new Vector3(27, 0, -72), 180);
        loaded.Root.Name = "LoadedTruck";
        loaded.BedLoad.SetActive(true);
        ExcavatorModel.Build(w, g, "WorkingExcavator", tagged: false).Root.At(Site.Spot + new Vector3(4, 0, 24), 150);
        HeapProps.StoneHeap(w, StoneKind.Redstones, g, 3f, seed: 41).At(Site.Spot + new Vector3(0, 0, 28));

        SiteStructures.Portacabin(w, g).At(new Vector3(-16, 0, -92), 90);
        SiteStructures.Portacabin(w, g).At(new Vector3(-16, 0, -84), 90);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(-18, 0, -70), 0);
        SiteStructures.LampPost(w, g).At(new Vector3(6, 0, -86), -90);
        SiteStructures.LampPost(w, g).At(new Vector3(-6, 0, -70), 90);
        SiteStructures.SiteFence(w, g, 9).At(Site.Spot + new Vector3(0, 0, 34));
    }
}
