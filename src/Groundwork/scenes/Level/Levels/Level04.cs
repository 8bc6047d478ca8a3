using System.Numerics;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 4, back it in: drive up to the tipping yard, turn into its lane, reverse over the dumping
/// point into the parking bay and tip into the receiver behind it.
/// </summary>
public static class Level04
{
    /// <summary>What level 4 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Back it in",
        Job: "Reverse over the dumping point into the parking bay, then tip the sand into the receiver behind it.",
        Controls: ControlLines.DriveAndTip,
        Limits: new(Regular: 150),
        Setup: new(Popup: 1, Group: 1, Extras: [], Machine: LevelTable.Machine.Truck, Spawn: 15),
        Build: Build);

    /// <summary>The bay's centre; the truck backs into it eastwards, facing west.</summary>
    private static readonly Vector3 Bay = new(6, 0, 52.2f);

    /// <summary>The receiver sits behind the bay, its stop block just past the bay's end.</summary>
    private static readonly Vector3 Pit = Bay + new Vector3(7.5f, 0, 0);

    /// <summary>How far the dumping point lies before the bay, on the truck's way in.</summary>
    private const float DumpToBay = 5.5f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var stub = Yard.Route(12f, new Vector3(-32, 0, Bay.Z), Pit + new Vector3(4, 0, 0));
        Yard.Branch(stub, 9f, new Vector3(0, 0, Bay.Z), LevelContext.Start + new Vector3(0, 0, -10));
        stub.Build(w, g);

        Zones.ParkingBay(w, g, c.CraneSlider, Bay, -90);
        Zones.DumpingPoint(w, g, Bay - new Vector3(DumpToBay, 0, 0), -90);
        Zones.Receiver(w, g, Pit, heading: -90);

        var neighbour = Bay + new Vector3(0, 0, 5.5f);
        RoadProps.BayLines(w, g, 4.2f, 10.5f).At(neighbour, -90);
        Yard.ParkedTruck(w, g, neighbour, -90);

        for (var z = -70f; z <= 30f; z += 20f)
        {
            Hazards.Solid(w, g, Hazards.Kind.Cone, new Vector3(5.5f, 0, z));
            Hazards.Solid(w, g, Hazards.Kind.Cone, new Vector3(-5.5f, 0, z));
        }

        HeapProps.SandHeap(w, g, 3.5f, 1.8f, seed: 9).At(Pit + new Vector3(8, 0, -5));
        SiteStructures.SiteFence(w, g, panels: 6).At(Pit + new Vector3(6, 0, 0), 90);
        SiteStructures.LampPost(w, g).At(Bay + new Vector3(0, 0, -4));
        SiteStructures.Portacabin(w, g).At(new Vector3(-20, 0, 68), 180);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(18, 0, 20), 95);
        ExcavatorModel.Build(w, g, "ParkedExcavator", tagged: false).Root.At(new Vector3(-18, 0, 10), 120);
    }
}
