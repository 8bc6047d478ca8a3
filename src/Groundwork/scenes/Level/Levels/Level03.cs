using System.Numerics;
using Groundwork.Machine;
using Groundwork.Models;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 3, red stones: a short track up to the digging pad, three red-stone heaps in an arc ahead
/// and to the right of the working spot, and the truck parked on the left. Each heap goes into the
/// truck through the one drop point over its bed; workers stand by the pad.
/// </summary>
public static class Level03
{
    private static readonly DigSite Site = new(new Vector3(0, 0, -80));

    public static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var chain = c.Extra!;
        var bucket = c.Excavator.LadleLoad;
        BucketContact.Single(c.Excavator);

        var truck = Site.Truck(w, g, 90, 4.8f);
        var loads = Yard.Loads(w, truck, StoneKind.Redstones);
        var drop = DigSite.DropPoint(w, chain, truck, "RedstoneladlePicup");

        var (heap1, stones1) = StonePiles.Red(w, chain, "RedStonePickup", Site.Under(0, 5.4f), 1);
        var (heap2, stones2) = StonePiles.Red(w, chain, "Redstonepickup2", Site.Under(-40, 5.4f), 2);
        var (heap3, stones3) = StonePiles.Red(w, chain, "Redstonepickup3", Site.Under(-80, 5.4f), 3);
        heap1.Tag = Tags.Stone1;
        heap2.Tag = Tags.Stone2;
        heap3.Tag = Tags.Stone3;
        Wire(heap1.Add(new RedStonePickup()), stones1);
        Wire(heap2.Add(new Redstonepickup2()), stones2);
        Wire(heap3.Add(new Redstonepickup3()), stones3);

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

        void Wire(RedStoneHeap heap, Platform.Objects.SceneObject[] stones)
        {
            (heap.LadleinsidePickup, heap.collider1) = (bucket, drop);
            (heap.pickup1, heap.pickup2, heap.pickup3) = (heap1, heap2, heap3);
            (heap.Redstone1, heap.Redstone2, heap.Redstone3, heap.Redstone4) = (stones[0], stones[1], stones[2], stones[3]);
            (heap.Redstone5, heap.Redstone6, heap.Redstone7, heap.Redstone8) = (stones[4], stones[5], stones[6], stones[7]);
            (heap.Redstone9, heap.Redstone10, heap.Redstone11, heap.Redstone12) = (stones[8], stones[9], stones[10], stones[11]);
        }

        Dress(c);
    }

    private static void Dress(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), Site.Spot + new Vector3(0, 0, 2));
        Hazards.Worker(w, g, new Vector3(-12, 0, -72), 120);
        Hazards.Worker(w, g, new Vector3(12, 0, -70), -150);
        SiteStructures.Portacabin(w, g).At(new Vector3(-16, 0, -92), 90);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(14, 0, -92), 0);
        SiteStructures.SiteFence(w, g, 6).At(new Vector3(0, 0, -62));
        SiteStructures.LampPost(w, g).At(new Vector3(-8, 0, -86), 90);
        DozerModel.Build(w, g, "ParkedDozer", tagged: false).Root.At(new Vector3(-18, 0, -64), 200);
    }
}
