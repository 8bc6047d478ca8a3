using System.Numerics;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>Level 1, the site road: drive the truck up the road, round its bend and through the finish gate.</summary>
public static class Level01
{
    /// <summary>What level 1 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Site road",
        Job: "Drive the truck along the site road and through the finish gate.",
        Controls: ControlLines.Drive,
        Limits: new(Regular: 120),
        Setup: new(Popup: 4, Group: 4, Extras: [], Machine: LevelTable.Machine.Truck, Spawn: 3),
        Build: Build);

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Route(9f, LevelContext.Start + new Vector3(0, 0, -10), new Vector3(0, 0, 20), new Vector3(25, 0, 60), new Vector3(25, 0, 105)).Build(w, g);
        for (var z = -70f; z <= 10f; z += 16f)
        {
            Hazards.Solid(w, g, Hazards.Kind.Cone, new Vector3(-5.5f, 0, z));
            Hazards.Solid(w, g, Hazards.Kind.Cone, new Vector3(5.5f, 0, z));
        }

        Zones.FinishGate(w, g, new Vector3(25, 0, 95));
        ExcavatorModel.Build(w, g, "ParkedExcavator", tagged: false).Root.At(new Vector3(-14, 0, -30), 60);
        DozerModel.Build(w, g, "ParkedDozer", tagged: false).Root.At(new Vector3(16, 0, -10), -30);
        SiteStructures.Portacabin(w, g).At(new Vector3(-15, 0, 40), 90);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(42, 0, 70), 10);
    }
}
