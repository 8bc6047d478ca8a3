using System.Numerics;
using Groundwork.Models;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 5, the helmet run: a loop of haul road round the site office, with ten safety helmets
/// dropped along it, workers at the roadside and barrels where the road is tight.
/// </summary>
public static class Level05
{
    /// <summary>What level 5 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Helmet run",
        Job: "Collect all ten safety helmets around the site, and mind the workers.",
        Controls: ControlLines.Drive,
        Limits: new(Regular: 240, FirstPlayKey: PrefKeys.Level5PlayFirstTime, FirstPlay: 120),
        Setup: new(Popup: 2, Group: 2, Extras: [LevelTable.Extra.Health, LevelTable.Extra.CraneSlider], Machine: LevelTable.Machine.Truck, Spawn: 1),
        Build: Build);

    /// <summary>The haul road's bends, from the start to the far end of its return leg.</summary>
    private static readonly Vector3[] Route =
    [
        LevelContext.Start + new Vector3(0, 0, -10),
        new(0, 0, -8),
        new(23.3f, 0, 36),
        new(23.3f, 0, 76),
        new(12, 0, 90),
        new(-6, 0, 93.5f),
        new(-24, 0, 82),
        new(-28.8f, 0, 66),
        new(-27.4f, 0, -45),
    ];

    private static readonly Vector3[] Helmets =
    [
        new(0, 0, -65), new(0, 0, -40), new(0, 0, -15), new(9.2f, 0, 8.6f), new(23.3f, 0, 40),
        new(23.3f, 0, 65), new(16.9f, 0, 87.5f), new(-6.1f, 0, 93.1f), new(-28.6f, 0, 45), new(-27.8f, 0, 5),
    ];

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Route(10f, Route).Build(w, g);

        foreach (var h in Helmets)
        {
            Hazards.Helmet(w, g, h);
        }

        // Workers pace the verges, one crossing the top of the loop well clear of the road.
        Movers.Walker<Ambient.Move0to180>(w, g, new Vector3(7, 0, -58), new Vector3(7, 0, -46), 1.1f);
        Movers.Walker<Ambient.Move180to0>(w, g, new Vector3(30, 0, 58), new Vector3(30, 0, 46), 1.0f);
        Movers.Walker<Ambient.Move270Walking>(w, g, new Vector3(-8, 0, 101), new Vector3(0, 0, 101), 0.9f);
        Movers.Walker<Ambient.Move0to180>(w, g, new Vector3(-36, 0, 19), new Vector3(-36, 0, 31), 1.2f);

        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(5.8f, 0, -30), 90);
        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(-5.8f, 0, -55), 90);
        Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(-5.5f, 0, -20));
        Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(29.2f, 0, 62));
        Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(17.6f, 0, 50));
        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(22, 0, 93), -40);
        Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(-22.5f, 0, 20));
        Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(-33.5f, 0, 0));

        SiteStructures.Portacabin(w, g).At(new Vector3(0, 0, 55), 90);
        SiteStructures.Portacabin(w, g).At(new Vector3(-6, 0, 68), 0);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(-12, 0, 30), 0);
        SiteStructures.ShippingContainer(w, Palette.Rust, g).At(new Vector3(42, 0, 10), 15);
        SiteStructures.SiteFence(w, g, panels: 6).At(new Vector3(-14, 0, 45), 0);
        SiteStructures.LampPost(w, g).At(new Vector3(-6, 0, -30));
        SiteStructures.LampPost(w, g).At(new Vector3(30, 0, 80));
        ExcavatorModel.Build(w, g, "ParkedExcavator", tagged: false).Root.At(new Vector3(42, 0, 40), -100);
        HeapProps.SandHeap(w, g, 3f, 1.5f, seed: 4).At(new Vector3(-45, 0, 60));
    }
}
