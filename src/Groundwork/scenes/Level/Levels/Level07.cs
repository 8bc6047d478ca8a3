using System.Numerics;
using Groundwork.Ambient;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 7, the town delivery: up the high street, right at the T-junction, left into the market
/// street and through the finish gate, past people on the pavements and cars at the kerb.
/// </summary>
public static class Level07
{
    /// <summary>What level 7 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Town delivery",
        Job: "Drive up the high street, turn into the market street and through the finish gate. Never hit a pedestrian.",
        Controls: ControlLines.Drive,
        Limits: new(Regular: 180, FirstPlayKey: PrefKeys.Level7PlayFirstTime, FirstPlay: 100),
        Setup: new(Popup: 7, Group: 7, Extras: [], Machine: LevelTable.Machine.Truck, Spawn: 6),
        Build: Build);

    /// <summary>The cross street's centre line (Z) and the market street's (X).</summary>
    private const float CrossZ = 9.7f;

    private const float MarketX = -33.2f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Route(10f, LevelContext.Start + new Vector3(0, 0, -10), new Vector3(0, 0, CrossZ), new Vector3(MarketX, 0, CrossZ), new Vector3(MarketX, 0, 110)).Build(w, g);
        Zones.FinishGate(w, g, new Vector3(MarketX, 0, 92));

        for (var i = 0; i < 6; i++)
        {
            var z = -75f + (i * 16f);
            Building(w, g, new Vector3(12, 0, z), -90, 2 + (i % 3));
            if (i < 5)
            {
                Building(w, g, new Vector3(-12, 0, z), 90, 3 - (i % 2));
            }
        }

        Building(w, g, new Vector3(0, 0, 25), 180, 3);
        Building(w, g, new Vector3(-24, 0, -2), 0, 2);
        Building(w, g, new Vector3(-19, 0, 26), 180, 3);
        for (var i = 0; i < 4; i++)
        {
            var z = 32f + (i * 16f);
            Building(w, g, new Vector3(MarketX - 12, 0, z), 90, 2 + (i % 3));
            Building(w, g, new Vector3(MarketX + 12, 0, z + 8), -90, 3 - (i % 2));
        }

        // Pedestrians stroll their pavements; one crosses the market street beyond the gate.
        Movers.Walker<Move0to180>(w, g, new Vector3(6.5f, 0, -50), new Vector3(6.5f, 0, -38), 1.2f);
        Movers.Walker<Move180to0>(w, g, new Vector3(-6.5f, 0, -14), new Vector3(-6.5f, 0, -26), 1.1f);
        Hazards.Worker(w, g, new Vector3(-16, 0, 3.5f), 0);
        Movers.Walker<Move0to180>(w, g, new Vector3(MarketX - 6.5f, 0, 44), new Vector3(MarketX - 6.5f, 0, 56), 1.3f);
        Movers.Walker<Move180to0>(w, g, new Vector3(MarketX + 6.5f, 0, 86), new Vector3(MarketX + 6.5f, 0, 74), 1.2f);
        Movers.Walker<Move270Walking>(w, g, new Vector3(MarketX - 5.5f, 0, 104), new Vector3(MarketX + 5.5f, 0, 104), 1.0f);
        var traffic = VehicleProps.Car(w, Palette.Steel, g);
        traffic.Name = "PassingCar";
        Movers.Shuttle<car2move>(w, g, traffic, new Vector3(MarketX + 2.5f, 0, 96), new Vector3(MarketX + 2.5f, 0, 110), 4f);

        Car(w, g, Palette.Red, new Vector3(3.9f, 0, -62), 0);
        Car(w, g, Palette.Hoarding, new Vector3(-3.9f, 0, -36), 180);
        Car(w, g, Palette.Cream, new Vector3(MarketX - 3.9f, 0, 36), 0);
        Car(w, g, Palette.Yellow, new Vector3(MarketX + 3.9f, 0, 62), 180);

        Kerbs(w, g);
        SiteStructures.LampPost(w, g).At(new Vector3(5.8f, 0, -52));
        SiteStructures.LampPost(w, g).At(new Vector3(-5.8f, 0, -12));
        SiteStructures.LampPost(w, g).At(new Vector3(MarketX + 5.8f, 0, 45));
    }

    /// <summary>
    /// The kerbs along both sides of the three streets, stopping where one street meets another, and
    /// crossings where people walk over: on the high street, the cross street and the market street.
    /// </summary>
    private static void Kerbs(World w, SceneObject g)
    {
        const float Half = 5.15f;
        const float South = CrossZ - Half;
        const float North = CrossZ + Half;
        const float CrossEnd = 6.15f;
        const float MarketWest = MarketX - Half;
        const float MarketEast = MarketX + Half;
        const float CrossWest = MarketX - 6.15f;
        ReadOnlySpan<(Vector2, Vector2)> kerbs =
        [
            (new(-Half, -100), new(-Half, South)),
            (new(Half, -100), new(Half, South)),
            (new(Half, South), new(CrossEnd, South)),
            (new(CrossEnd, South), new(CrossEnd, North)),
            (new(MarketEast, North), new(CrossEnd, North)),
            (new(CrossWest, South), new(-Half, South)),
            (new(CrossWest, South), new(CrossWest, North)),
            (new(CrossWest, North), new(MarketWest, North)),
            (new(MarketWest, North), new(MarketWest, 110)),
            (new(MarketEast, North), new(MarketEast, 110)),
        ];
        ReadOnlySpan<Themes.TownStreets.Crossing> crossings =
        [
            new(new(0, -32), 10f, true),
            new(new(-16, CrossZ), 10f, false),
            new(new(MarketX, 104), 10f, true),
        ];
        Themes.TownStreets.Build(w, g, "high-street", kerbs, crossings);
    }

    /// <summary>A town block that stands solid, its door towards the street.</summary>
    private static void Building(World w, SceneObject g, Vector3 position, float heading, int floors)
    {
        SiteStructures.TownBuilding(w, g, floors, floors == 3 ? Palette.Cream : Palette.Brick).At(position, heading).Solidify();
    }

    /// <summary>A car parked at the kerb, facing along the street.</summary>
    private static void Car(World w, SceneObject g, Colour paint, Vector3 position, float heading) =>
        VehicleProps.Car(w, paint, g).At(position, heading).Solidify();
}
