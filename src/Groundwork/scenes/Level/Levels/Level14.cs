using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Rendering;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 14, the long haul: the whole length of the zone on a road that kinks right and back
/// again, past barriers and rocks, parked cars along the verges and the helmets on the way, to the
/// finish gate at the far end.
/// </summary>
public static class Level14
{
    /// <summary>What level 14 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Long haul",
        Job: "Drive the long haul past the obstacles and parked cars, grab the helmets and reach the finish gate.",
        Controls: ControlLines.Drive,
        Limits: new(Regular: 250),
        Setup: new(Popup: 14, Group: 14, Extras: [LevelTable.Extra.Health, LevelTable.Extra.CraneSlider], Machine: LevelTable.Machine.Truck, Spawn: 13),
        Build: Build);

    private const float LaneX = -23.3f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Route(9f, LevelContext.Start + new Vector3(0, 0, -10), new Vector3(0, 0, -43), new Vector3(LaneX, 0, 1), new Vector3(LaneX, 0, 23), new Vector3(0, 0, 67), new Vector3(0, 0, 112)).Build(w, g);
        Zones.FinishGate(w, g, new Vector3(0, 0, 100));

        ReadOnlySpan<Vector2> helmets = [new(0, -75), new(0, -58), new(-11.6f, -20.8f), new(LaneX, 12), new(-11.75f, 45.3f), new(0, 86)];
        foreach (var at in helmets)
        {
            Hazards.Helmet(w, g, new Vector3(at.X, 0, at.Y));
        }

        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(3.6f, 0, -66), 90);
        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(-3.6f, 0, -50), 90);
        Hazards.Obstacle(w, g, Hazards.Kind.Boulder, new Vector3(LaneX - 3.5f, 0, 6), 30);
        Hazards.Obstacle(w, g, Hazards.Kind.Barrel, new Vector3(LaneX + 3.4f, 0, 18));
        Hazards.Obstacle(w, g, Hazards.Kind.Boulder, new Vector3(3.5f, 0, 78), 80);
        Hazards.Obstacle(w, g, Hazards.Kind.Barrier, new Vector3(-3.6f, 0, 90), 90);

        ReadOnlySpan<Vector4> cars = [new(7.5f, -82, 0, 0), new(7.5f, -38, 180, 1), new(LaneX - 7.5f, 8, 0, 2), new(LaneX + 7.5f, 30, 180, 3), new(-7.5f, 76, 0, 4), new(7.5f, 92, 180, 0)];
        ReadOnlySpan<Colour> paints = [Palette.Red, Palette.Cladding, Palette.White, Palette.Yellow, Palette.Hull];
        foreach (var car in cars)
        {
            VehicleProps.Car(w, paints[(int)car.W], g).At(new Vector3(car.X, 0, car.Y), car.Z).Solidify();
        }

        // Traffic on the service road to the east, well clear of the haul.
        Yard.Road(w, g, new Vector3(35, 0, -104), new Vector3(35, 0, 104));
        var north = VehicleProps.Car(w, Palette.Cladding, g).Solidify();
        Movers.Shuttle<Ambient.car2move>(w, g, north, new Vector3(33, 0, -98), new Vector3(33, 0, 98), 9f);
        var south = VehicleProps.Car(w, Palette.Red, g).Solidify();
        Movers.Shuttle<Ambient.car2move>(w, g, south, new Vector3(37, 0, -90), new Vector3(37, 0, 90), 7f);

        SiteStructures.Portacabin(w, g).At(new Vector3(-14, 0, -75), 90);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(-40, 0, 40), 10).Solidify();
        SiteStructures.SiteFence(w, g, 5).At(new Vector3(12, 0, 20), 90);
        HeapProps.StoneHeap(w, StoneKind.SmallStones, g, 5f, seed: 41).At(new Vector3(14, 0, -10));
        DozerModel.Build(w, g, "ParkedDozer", tagged: false).Root.At(new Vector3(-40, 0, -30), 30);
    }
}
