/*
 * Ties a LevelDefinition to the Build method it carries, so nothing is placed until that delegate
 * runs with a LevelContext. Build then adds the scenery to the context's world under the context's
 * group and keeps no state of its own between calls. Positions are fixed world coordinates, apart
 * from those measured from LevelContext.Start or QuayX.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Rendering;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 11, the harbour road: up the dock road, right onto the quay and along the water past the
/// moored ship to the finish gate, picking up the helmets on the way and missing the barrels.
/// </summary>
public static class Level11
{
    /// <summary>What level 11 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Harbour road",
        Job: "Follow the harbour road, grab the pickups and reach the finish gate.",
        Controls: ControlLines.Drive,
        Limits: new(Regular: 180, FirstPlayKey: PrefKeys.Level11PlayFirstTime, FirstPlay: 120),
        Setup: new(Popup: 11, Group: 11, Extras: [LevelTable.Extra.Health, LevelTable.Extra.CraneSlider], Machine: LevelTable.Machine.Truck, Spawn: 10),
        Build: Build);

    /// <summary>
    /// Centre line of the quay leg. The road, gate and quay pickups and barrels follow it, but the
    /// diagonal's helmet, the waterfront, the barriers and the container row use literal X values
    /// and must be moved by hand.
    /// </summary>
    private const float QuayX = -23.3f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Route(9f, LevelContext.Start + new Vector3(0, 0, -10), new Vector3(0, 0, 11), new Vector3(QuayX, 0, 51), new Vector3(QuayX, 0, 110)).Build(w, g);
        // The road runs on to Z 110, leaving 14 units beyond the gate.
        Zones.FinishGate(w, g, new Vector3(QuayX, 0, 96));

        // Each Vector2 holds ground X and Z, so its Y becomes world Z below.
        ReadOnlySpan<Vector2> helmets = [new(0, -62), new(0, -30), new(0, 2), new(-11.6f, 32.5f), new(QuayX, 66), new(QuayX, 82)];
        foreach (var at in helmets)
        {
            Hazards.Helmet(w, g, new Vector3(at.X, 0, at.Y));
        }

        ReadOnlySpan<Vector3> barrels = [new(3.4f, 0, -46), new(-3.4f, 0, -14), new(3.3f, 0, 16), new(QuayX + 3.4f, 0, 74), new(QuayX - 3.4f, 0, 88)];
        foreach (var at in barrels)
        {
            Hazards.Obstacle(w, g, Hazards.Kind.Barrel, at);
        }

        Themes.Seafront.Build(w, g, -31f, -15f, 115f);
        // Centred so its edges meet the seafront's numbers: X -45.5 + 14.5 = -31, and Z 50 ± 65 =
        // -15 to 115.
        YardProps.Water(w, g, 29f, 130f).At(new Vector3(-45.5f, 0.03f, 50)).Add(new Ambient.offsetrenderAnim { scrolly = -0.05f });
        var ship = VehicleProps.Ship(w, g).At(new Vector3(-96, 0, -40), 0);
        Movers.Shuttle<Ambient.Move0to180>(w, g, ship, new Vector3(-96, 0, -40), new Vector3(-96, 0, 110), 2.5f);
        // Gives 14 barriers, the last at Z 104.
        for (var z = -13f; z <= 110f; z += 9f)
        {
            Hazards.Solid(w, g, Hazards.Kind.Barrier, new Vector3(-30.5f, 0, z), 90);
        }

        ReadOnlySpan<Colour> paints = [Palette.Red, Palette.Hoarding, Palette.Cladding, Palette.Yellow, Palette.Hull];
        for (var i = 0; i < paints.Length; i++)
        {
            // Odd containers shift 0.4 in X, so the row isn't perfectly straight.
            SiteStructures.ShippingContainer(w, paints[i], g).At(new Vector3(-11f + ((i % 2) * 0.4f), 0, 62 + (i * 7f)), 0).Solidify();
        }

        // Raised over the row's second container, at Z 69, and not solidified itself.
        SiteStructures.ShippingContainer(w, Palette.Red, g).At(new Vector3(-11, 2.6f, 69), 0);
        SiteStructures.ShippingContainer(w, Palette.Steel, g).At(new Vector3(14, 0, -20), 90).Solidify();
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(14, 0, -16.8f), 90).Solidify();
        SiteStructures.Portacabin(w, g).At(new Vector3(13, 0, -60), -90);
        Yard.ParkedTruck(w, g, new Vector3(-12, 0, -40), 10);
    }
}
