using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 9, the sand chain: a sand pit with three heaps in an arc ahead and to the right of the
/// working spot, taken one after the other (each heap shows the next), and the truck on the left
/// with a drop point for each load over its bed; the third is the final drop point.
/// </summary>
public static class Level09
{
    /// <summary>What level 9 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Sand chain",
        Job: "Scoop the three sand heaps one after another and pour each load into the truck.",
        Controls: ControlLines.Dig,
        Limits: new(Regular: 150, FirstPlayKey: PrefKeys.Level9PlayFirstTime, FirstPlay: 50),
        Setup: new(Popup: 9, Group: 9, Extras: [LevelTable.Extra.Sand], Machine: LevelTable.Machine.Excavator, Spawn: 8),
        Build: Build);

    private static readonly DigSite Site = new(new Vector3(0, 0, -80));

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var chain = c.Extra!;
        var bucket = c.Excavator.LadleLoad;

        var truck = Site.Truck(w, g, 90, 4.8f);
        var loads = Yard.Loads(w, truck, null);
        var pour = Yard.Pour(w, chain, truck);
        var drop1 = DigSite.DropPoint(w, chain, truck, bucket, "LadlePickup1");
        var drop2 = DigSite.DropPoint(w, chain, truck, bucket, "LadlePickup2");
        var last = DigSite.DropPoint(w, chain, truck, bucket, "Lastcollider");

        SandChain.Wire(w, chain, Site, bucket, pour, loads, drop1, drop2, last);
        last.Add(new Lastcollider { particleeffect = pour, insand = bucket, trucksand3 = loads[2] });

        Dress(c);
    }

    private static void Dress(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), Site.Spot + new Vector3(0, 0, 2));

        // The pit's stockpile beyond the working heaps, blown into low dunes.
        HeapProps.SandHeap(w, g, 4.5f, 2.2f, seed: 11).At(Site.Spot + new Vector3(-6, 0, 15));
        HeapProps.SandHeap(w, g, 3.5f, 1.6f, seed: 12).At(Site.Spot + new Vector3(3, 0, 17), 50);
        HeapProps.SandHeap(w, g, 2.8f, 0.7f, seed: 13).At(Site.Spot + new Vector3(-16, 0, 4), 20);
        HeapProps.SandHeap(w, g, 2.2f, 0.5f, seed: 14).At(Site.Spot + new Vector3(-13, 0, -10), 70);

        // The path the pit crew walks, along the pit's edge past the truck.
        var path = Site.Spot + new Vector3(12, 0, 2);
        Movers.Walker<Ambient.Move0to180>(w, g, path, path + new Vector3(0, 0, 8), 1.0f);
        var back = Site.Spot + new Vector3(13, 0, -8);
        Movers.Walker<Ambient.Move90Walking>(w, g, back + new Vector3(4, 0, 0), back, 0.9f);
        for (var z = -14f; z <= 14f; z += 7f)
        {
            Hazards.Solid(w, g, Hazards.Kind.Cone, Site.Spot + new Vector3(10, 0, z));
        }

        SiteStructures.Portacabin(w, g).At(Site.Spot + new Vector3(17, 0, -12), 180);
        SiteStructures.LampPost(w, g).At(Site.Spot + new Vector3(-8, 0, -8), 90);
        SiteStructures.SiteFence(w, g, 7).At(Site.Spot + new Vector3(-2, 0, 24));
        DozerModel.Build(w, g, "ParkedDozer", tagged: false).Root.At(Site.Spot + new Vector3(-20, 0, 14), 140);
    }
}
