using System.Numerics;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 8, the quarry haul: up the quarry road between fallen rocks, right at the top junction,
/// then back along the cross road into the bay and tip the load into the receiver behind it.
/// </summary>
public static class Level08
{
    /// <summary>What level 8 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Quarry haul",
        Job: "Haul the quarry road, back into the bay at the top and tip into the receiver.",
        Controls: ControlLines.DriveAndTip,
        Limits: new(Regular: 250),
        Setup: new(Popup: 8, Group: 8, Extras: [LevelTable.Extra.Health, LevelTable.Extra.CraneSlider], Machine: LevelTable.Machine.Truck, Spawn: 7),
        Build: Build);

    /// <summary>The cross road at the top of the haul road, where the bay and the receiver stand.</summary>
    private const float CrossZ = 65.3f;
    private const float BayX = 14f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var cross = Yard.Route(10f, new Vector3(-50, 0, CrossZ), new Vector3(BayX + 14f, 0, CrossZ));
        Yard.Branch(cross, 9f, new Vector3(-20, 0, CrossZ), new Vector3(0, 0, 47), LevelContext.Start + new Vector3(0, 0, -10));
        cross.Build(w, g);

        ReadOnlySpan<Vector2> rockfall = [new(-3.2f, -55), new(3.4f, -38), new(-3.5f, -20), new(3.2f, -4), new(-3.3f, 12), new(3.5f, 28), new(-14, CrossZ + 3.8f)];
        for (var i = 0; i < rockfall.Length; i++)
        {
            Hazards.Obstacle(w, g, Hazards.Kind.Boulder, new Vector3(rockfall[i].X, 0, rockfall[i].Y), i * 47f);
        }

        Zones.ParkingBay(w, g, c.CraneSlider, new Vector3(BayX, 0, CrossZ), -90);
        Zones.Receiver(w, g, new Vector3(BayX + 6f, 0, CrossZ), -90);

        for (var z = -80f; z <= 40f; z += 24f)
        {
            HeapProps.StoneHeap(w, StoneKind.SmallStones, g, 4.5f, seed: (int)z + 100).At(new Vector3(-13, 0, z));
            HeapProps.StoneHeap(w, StoneKind.Redstones, g, 4f, seed: (int)z + 200).At(new Vector3(13, 0, z + 12));
        }

        for (var i = 0; i < 5; i++)
        {
            HeapProps.Boulder(w, g, seed: 30 + i).At(new Vector3(-8.5f + (i % 2), 0, -70 + (i * 27)), i * 70f);
        }

        ExcavatorModel.Build(w, g, "QuarryExcavator", tagged: false).Root.At(new Vector3(-24, 0, 20), 120);
        YardProps.Conveyor(w, g, 14f, 4f).At(new Vector3(30, 0, 40), 200);
        Yard.ParkedTruck(w, g, new Vector3(BayX, 0, CrossZ + 9f), -90);
        SiteStructures.Portacabin(w, g).At(new Vector3(-30, 0, CrossZ + 12f), 0);
        SiteStructures.SiteFence(w, g, 4).At(new Vector3(BayX + 2f, 0, CrossZ - 8f));
    }
}
