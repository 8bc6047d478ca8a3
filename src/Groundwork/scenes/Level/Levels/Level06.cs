using System.Numerics;
using Groundwork.Ambient;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 6, small stones: the screening yard. Three heaps of small stones lie in an arc ahead and
/// to the left of the working spot, below the conveyor that tips onto the yard's stockpile; the
/// truck waits on the right, and one drop point over its bed takes the three loads.
/// </summary>
public static class Level06
{
    /// <summary>What level 6 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Small stones",
        Job: "Load the three heaps of small stones by the conveyor into the waiting truck.",
        Controls: ControlLines.Dig,
        Limits: new(Regular: 150),
        Setup: new(Popup: 3, Group: 3, Extras: [LevelTable.Extra.Smallstones], Machine: LevelTable.Machine.Excavator, Spawn: 2),
        Build: Build);

    private static readonly DigSite Site = new(new Vector3(0, 0, -80));

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var chain = c.Extra!;
        var bucket = c.Excavator.LadleLoad;

        var truck = Site.Truck(w, g, -90, 4.8f);
        var loads = Yard.Loads(w, truck, StoneKind.SmallStones);
        var drop = DigSite.DropPoint(w, chain, truck, bucket, "RedstoneladlePicup");

        Vector3[] heapsAt = [Site.Under(0, 5.4f), Site.Under(40, 5.4f), Site.Under(80, 5.4f)];
        var heaps = StoneChain.Small(w, chain, bucket, heapsAt, drop);
        StoneChain.SharedDrop(drop, bucket, loads, heaps);

        Dress(c);
    }

    private static void Dress(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), Site.Spot + new Vector3(0, 0, 2));

        // The conveyor climbs from the screening plant and tips over the heaps from behind them.
        var conveyor = YardProps.Conveyor(w, g, 14f, 3.5f).At(Site.Spot + new Vector3(24, 0, 8), -90);
        conveyor.Solidify();
        conveyor.Find("Belt")!.Add(new renderAnim { scrollx = 0f });
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(Site.Spot + new Vector3(28, 0, 2), 0);
        HeapProps.StoneHeap(w, StoneKind.SmallStones, g, 3.2f, seed: 9).At(Site.Spot + new Vector3(10, 0, 9));
        HeapProps.StoneHeap(w, StoneKind.SmallStones, g, 2.6f, seed: 10).At(Site.Spot + new Vector3(-1, 0, 15));

        SiteStructures.SiteFence(w, g, 8).At(Site.Spot + new Vector3(4, 0, 22));
        SiteStructures.SiteFence(w, g, 5).At(Site.Spot + new Vector3(-15, 0, 5), 90);
        SiteStructures.LampPost(w, g).At(Site.Spot + new Vector3(-9, 0, -6), 90);
        SiteStructures.Portacabin(w, g).At(LevelContext.Start + new Vector3(-14, 0, -2), 90);
        ExcavatorModel.Build(w, g, "ParkedExcavator", tagged: false).Root.At(LevelContext.Start + new Vector3(12, 0, -4), -30);
    }
}
