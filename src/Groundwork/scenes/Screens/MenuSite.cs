using System.Numerics;
using Groundwork.Ambient;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Scenes.Level.Themes;

namespace Groundwork.Scenes.Screens;

/// <summary>
/// The site behind the menus: the excavator digging a heap into a truck at its side, a second
/// truck tipping at a pit, the dozer pushing sand, with the yard's cabins, containers, stockpiles
/// and hoarding round them, seen by a camera circling slowly. Scenery for the eye alone: nothing on
/// it is simulated, and it is built only where a window draws it.
/// </summary>
public static class MenuSite
{
    /// <summary>The middle of the works, where the circling camera looks.</summary>
    public static readonly Vector3 Centre = new(-2, 0.2f, 0);

    /// <summary>Builds the site and its camera, which starts <paramref name="startDegrees"/> round its circle.</summary>
    public static void Build(World world, float startDegrees)
    {
        if (!world.Services.Draws)
        {
            return;
        }

        SiteGround.Build(world).Require<SceneLighting>().Shadows = false;
        var eye = world.Create("MenuCamera");
        eye.Add(new Camera { FieldOfView = 50f, Backdrop = true });
        eye.Add(new SlowOrbit { Centre = Centre, Radius = 27f, Height = 9.5f, DegreesPerSecond = 2.5f, StartDegrees = startDegrees });

        var works = world.Create("Works");
        Digging(world, works);
        Tipping(world, works);
        Pushing(world, works);
        Surroundings(world, works);
    }

    private static void Digging(World w, SceneObject g)
    {
        HeapProps.SandHeap(w, g, 3.4f, 1.8f, seed: 51).At(new Vector3(0, 0, 7.2f));
        var excavator = ExcavatorModel.Build(w, g, "Excavator", tagged: false);
        excavator.Root.At(Vector3.Zero);
        excavator.Root.Add(new DiggingCycle
        {
            Body = excavator.Body,
            Boom = excavator.liver1,
            Stick = excavator.liver2,
            Bucket = excavator.ladle,
            Load = excavator.LadleLoad,
        });

        // The truck being loaded stands with its bed beside the excavator's left, where the bucket opens.
        var truck = TruckModel.Build(w, g, "LoadingTruck", tagged: false);
        truck.Root.At(new Vector3(6.4f, 0, 2.6f));
        truck.BedLoad.SetActive(true);
    }

    private static void Tipping(World w, SceneObject g)
    {
        var at = new Vector3(-15, 0, -3);
        const float heading = 35f;
        var back = -new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0, MathF.Cos(heading * MathF.PI / 180f));
        YardProps.ReceiverPit(w, g, 5f).At(at + (back * 7.5f), heading);
        var truck = TruckModel.Build(w, g, "TippingTruck", tagged: false);
        truck.Root.At(at, heading);
        truck.Root.Add(new TippingCycle { Bed = truck.TruckUp, Load = truck.BedLoad });
    }

    private static void Pushing(World w, SceneObject g)
    {
        var start = new Vector3(9, 0, -14);
        const float heading = -35f;
        var ahead = new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0, MathF.Cos(heading * MathF.PI / 180f));
        HeapProps.SandHeap(w, g, 4f, 1.4f, seed: 52).At(start + (ahead * 14f), 20);
        HeapProps.SandHeap(w, g, 2f, 0.5f, seed: 53).At(start + (ahead * 9.5f), 60);
        var dozer = DozerModel.Build(w, g, "Dozer", tagged: false);
        dozer.Root.At(start, heading);
        dozer.Root.Add(new PushingCycle { Blade = dozer.dozerliver, Start = start, Length = 6f });
    }

    private static void Surroundings(World w, SceneObject g)
    {
        Yard.Road(w, g, new Vector3(-36, 0, -24), new Vector3(36, 0, -24));
        Yard.Road(w, g, new Vector3(-8, 0, -24), new Vector3(-12, 0, -8), 8f);
        for (var x = -30f; x <= 30f; x += 10f)
        {
            ObstacleProps.TrafficCone(w, g).At(new Vector3(x, 0, -19f));
        }

        HeapProps.SandHeap(w, g, 6.5f, 3.2f, seed: 41).At(new Vector3(-24, 0, 20));
        HeapProps.SandHeap(w, g, 4.5f, 2.2f, seed: 42).At(new Vector3(-15, 0, 25), 40);
        HeapProps.StoneHeap(w, StoneKind.Redstones, g, 3.5f, seed: 44).At(new Vector3(18, 0, 14));
        HeapProps.StoneHeap(w, StoneKind.SmallStones, g, 3f, seed: 45).At(new Vector3(24, 0, 6), 30);
        HeapProps.StoneHeap(w, StoneKind.Concrete, g, 3.2f, seed: 46).At(new Vector3(14, 0, 22), 80);
        YardProps.Conveyor(w, g, 14f, 4f).At(new Vector3(-28, 0, 8), 20);

        SiteStructures.Portacabin(w, g).At(new Vector3(-26, 0, -12), 90);
        SiteStructures.Portacabin(w, g).At(new Vector3(-27, 0, -4), 90);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(24, 0, -10), 90);
        SiteStructures.ShippingContainer(w, Palette.Red, g).At(new Vector3(27, 0, -4), 84);
        SiteStructures.ShippingContainer(w, Palette.Cladding, g).At(new Vector3(4, 0, 24), 0);
        foreach (var at in new[] { new Vector3(-12, 0, -20), new Vector3(12, 0, -20), new Vector3(-8, 0, 18), new Vector3(20, 0, 28) })
        {
            SiteStructures.LampPost(w, g).At(at, at.X < 0 ? 90 : -90);
        }

        SiteStructures.SiteFence(w, g, 22).At(new Vector3(0, 0, 36));
        SiteStructures.SiteFence(w, g, 22).At(new Vector3(-38, 0, 0), 90);
        SiteStructures.SiteFence(w, g, 22).At(new Vector3(38, 0, 0), 90);
        SiteStructures.SiteFence(w, g, 22).At(new Vector3(0, 0, -32));
    }
}
