using System.Numerics;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 2, the barrel course: weave the loaded truck up a road lined with barrels, pull past the
/// tipping pit at the top, reverse onto its stop block and tip the sand in.
/// </summary>
public static class Level02
{
    /// <summary>What level 2 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Barrel course",
        Job: "Weave through the barrels, back up to the pit's stop block and tip your sand into it without wrecking the truck.",
        Controls: ControlLines.DriveAndTip,
        Limits: new(Regular: 220),
        Setup: new(Popup: 5, Group: 5, Extras: [LevelTable.Extra.Health, LevelTable.Extra.CraneSlider], Machine: LevelTable.Machine.Truck, Spawn: 4),
        Build: Build);

    /// <summary>The pit's centre; its stop block faces west, towards the turning stub.</summary>
    private static readonly Vector3 Pit = new(12, 0, 54.2f);

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var stub = Yard.Route(12f, new Vector3(-32, 0, Pit.Z), Pit + new Vector3(4, 0, 0));
        Yard.Branch(stub, 9f, new Vector3(0, 0, Pit.Z), LevelContext.Start + new Vector3(0, 0, -10));
        stub.Build(w, g);

        for (var z = -75f; z <= 35f; z += 10f)
        {
            Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(5.2f, 0, z));
            Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(-5.2f, 0, z));
        }

        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(-1.6f, 0, -45));
        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(1.6f, 0, -10));
        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(-1.6f, 0, 20));
        for (var x = -30f; x <= -12f; x += 6f)
        {
            Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(x, 0, Pit.Z + 6.8f));
        }

        Zones.Receiver(w, g, Pit, heading: -90);
        HeapProps.SandHeap(w, g, 3f, 1.6f, seed: 5).At(Pit + new Vector3(9, 0, 6));
        Hazards.Solid(w, g, Hazards.Kind.Barrier, Pit + new Vector3(4.5f, 0, 0), 90);
        SiteStructures.Portacabin(w, g).At(new Vector3(-22, 0, 75), 180);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(26, 0, 40), 80);
        SiteStructures.SiteFence(w, g, panels: 6).At(new Vector3(16, 0, 72), 0);
        SiteStructures.LampPost(w, g).At(new Vector3(3, 0, 66));
        DozerModel.Build(w, g, "ParkedDozer", tagged: false).Root.At(new Vector3(-16, 0, -30), 20);
    }
}
