using System.Numerics;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 3, red stones: a short track up to the digging pad, three red-stone heaps in an arc ahead
/// and to the right of the working spot, and the truck parked on the left. Each heap goes into the
/// truck through the one drop point over its bed; workers stand by the pad.
/// </summary>
public static class Level03
{
    /// <summary>What level 3 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Red stones",
        Job: "Scoop the three red-stone heaps and drop each load into the waiting truck.",
        Controls: ControlLines.Dig,
        Limits: new(Regular: 180, FirstPlayKey: PrefKeys.Level3PlayFirstTime, FirstPlay: 45),
        Setup: new(Popup: 6, Group: 6, Extras: [LevelTable.Extra.Redstones], Machine: LevelTable.Machine.Excavator, Spawn: 5),
        Build: Build);

    private static readonly DigSite Site = new(new Vector3(0, 0, -80));

    private static void Build(LevelContext c)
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
