using System.Numerics;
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

        var truck = Site.Truck(w, g, 90, 4.8f);
        var loads = Yard.Loads(w, truck, StoneKind.Redstones);
        var drop = DigSite.DropPoint(w, chain, truck, bucket, "RedstoneladlePicup");

        Vector3[] heapsAt = [Site.Under(0, 5.4f), Site.Under(-40, 5.4f), Site.Under(-80, 5.4f)];
        var heaps = StoneChain.Red(w, chain, bucket, heapsAt, [drop, drop, drop]);
        StoneChain.SharedDrop(drop, bucket, loads, heaps);

        Dress(c);
    }

    private static void Dress(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), Site.Spot + new Vector3(0, 0, 2));
        Movers.Walker<Ambient.Move90Walking>(w, g, new Vector3(-12, 0, -72), new Vector3(-20, 0, -72), 1.1f);
        Movers.Walker<Ambient.Move90Walking>(w, g, new Vector3(20, 0, -70), new Vector3(12, 0, -70), 1.0f);
        SiteStructures.Portacabin(w, g).At(new Vector3(-16, 0, -92), 90);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(14, 0, -92), 0);
        SiteStructures.SiteFence(w, g, 6).At(new Vector3(0, 0, -62));
        SiteStructures.LampPost(w, g).At(new Vector3(-8, 0, -86), 90);
        DozerModel.Build(w, g, "ParkedDozer", tagged: false).Root.At(new Vector3(-18, 0, -64), 200);
    }
}
