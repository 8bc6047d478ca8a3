using System.Numerics;
using Groundwork.Machine;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 6, small stones: the screening yard. A conveyor tips small stones onto three heaps in an
/// arc ahead and to the left of the working spot; the truck waits on the right, and one drop point
/// over its bed takes the three loads.
/// </summary>
public static class Level06
{
    private static readonly DigSite Site = new(new Vector3(0, 0, -80));

    public static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var chain = c.Extra!;
        var bucket = c.Excavator.LadleLoad;
        BucketContact.Single(c.Excavator);

        var truck = Site.Truck(w, g, -90, 4.8f);
        var loads = Yard.Loads(w, truck, StoneKind.SmallStones);
        var drop = DigSite.DropPoint(w, chain, truck, "RedstoneladlePicup");

        var (heap1, stones1) = StonePiles.Small(w, chain, "SmallStonesPickup", Site.Under(0, 5.4f), 4);
        var (heap2, stones2) = StonePiles.Small(w, chain, "SmallStonesPickup2", Site.Under(40, 5.4f), 5);
        var (heap3, stones3) = StonePiles.Small(w, chain, "SmallStonesPickup3", Site.Under(80, 5.4f), 6);
        heap1.Tag = Tags.Stone1;
        heap2.Tag = Tags.Stone2;
        heap3.Tag = Tags.Stone3;
        Wire(heap1.Add(new SmallStonesPickup()), stones1);
        Wire(heap2.Add(new SmallStonesPickup2()), stones2);
        Wire(heap3.Add(new SmallStonesPickup3()), stones3);

        drop.Add(new RedstoneladlePicup
        {
            LadleInsidePickup = bucket,
            truckInsideredstone1 = loads[0],
            truckInsideredstone2 = loads[1],
            truckInsideredstone3 = loads[2],
            stonepickup1 = heap1,
            stonepickup2 = heap2,
            stonepickup3 = heap3,
        });

        void Wire(SmallStoneHeap heap, SceneObject[] stones)
        {
            (heap.LadleinsidePickup, heap.collider1) = (bucket, drop);
            (heap.pickup1, heap.pickup2, heap.pickup3) = (heap1, heap2, heap3);
            (heap.Smallstone1, heap.Smallstone2, heap.Smallstone3) = (stones[0], stones[1], stones[2]);
        }

        Dress(c);
    }

    private static void Dress(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), Site.Spot + new Vector3(0, 0, 2));

        // The conveyor climbs from the screening plant and tips over the heaps from behind them.
        var conveyor = YardProps.Conveyor(w, g, 14f, 3.5f).At(Site.Spot + new Vector3(24, 0, 8), -90);
        BoundsCollider.Add(conveyor);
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
