using System.Numerics;
using Groundwork.Cameras;
using Groundwork.Machine.Feedback;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Scenes.Level;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.FreePlay;

/// <summary>
/// The free-play yard in the middle of the site: the excavator at its sand pit with the truck
/// parked beside it to be loaded, the dozer facing a spread of barrels and boulders to push, a haul
/// road to a tipping pit, stockpiles, a conveyor, cabins, containers, lamps and a hoarding round it.
/// </summary>
public static class FreePlaySite
{
    /// <summary>The excavator's working spot at the pit; the truck stands to its left.</summary>
    public static readonly DigSite Pit = new(new Vector3(-14, 0, 8));

    /// <summary>The boom's angle as the excavator waits at the pit: the bucket hangs clear of the first heap.</summary>
    public const float BoomReady = -15f;

    /// <summary>Where the dozer starts, facing north up the yard.</summary>
    public static readonly Vector3 DozerStart = new(7, 0.05f, -8);

    public static void Build(World world, MachineSet machines)
    {
        var yard = world.Create("Yard");
        Park(machines.Dozer.Root, DozerStart, 0f);
        Park(machines.Excavator.Root, Pit.Spot + new Vector3(0, 0.05f, 0), Pit.Heading);
        var (truckAt, truckHeading) = Pit.TruckPose(90, 4.8f);
        Park(machines.Truck.Root, truckAt + new Vector3(0, 0.05f, 0), truckHeading);
        SandPit.Build(world, yard, Pit, machines.Truck, machines.Excavator.LadleLoad);

        Pushables(world, yard);
        Roads(world, yard);
        Stockpiles(world, yard);
        Buildings(world, yard);
        Hoarding(world, yard);
    }

    private static void Park(SceneObject machine, Vector3 at, float heading)
    {
        machine.Transform.Position = at;
        machine.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
    }

    /// <summary>Loose barrels and boulders ahead of the dozer, heavy enough to feel the blade push them.</summary>
    private static void Pushables(World w, SceneObject g)
    {
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector3(6f + ((i % 3) * 1.4f), 0, 4f + ((i / 3) * 1.3f));
            Loose(ObstacleProps.Barrel(w, g).At(at, i * 37f), 140f, new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0, 0.45f, 0));
        }

        var boulders = new[] { new Vector3(12, 0, 8), new Vector3(14.5f, 0, 12), new Vector3(10, 0, 15), new Vector3(16, 0, 4) };
        for (var i = 0; i < boulders.Length; i++)
        {
            Loose(HeapProps.Boulder(w, g, seed: i + 1).At(boulders[i], i * 61f), 900f, new Vector3(1.4f, 1f, 1.3f), new Vector3(0, 0.5f, 0));
        }
    }

    private static void Loose(SceneObject o, float mass, Vector3 size, Vector3 centre)
    {
        o.Add(new RigidBody { Mass = mass, LinearDrag = 0.8f, AngularDrag = 1.5f, Friction = 0.6f, CenterOfMass = centre * 0.8f });
        o.Add(new BoxCollider { Size = size, Center = centre });
        o.Add(new ImpactSound());
    }

    /// <summary>The haul road from the yard gate past the pit to the tipping pit, with cones along it.</summary>
    private static void Roads(World w, SceneObject g)
    {
        Yard.Route(9f, new Vector3(-2, 0, -36), new Vector3(-2, 0, 30), new Vector3(16, 0, 36)).Build(w, g);
        YardProps.ReceiverPit(w, g, 5f).At(new Vector3(22, 0, 38), 20).Solidify().Add(new ReversingSpot());
        for (var z = -30f; z <= 24f; z += 9f)
        {
            Hazards.Solid(w, g, Hazards.Kind.Cone, new Vector3(3f, 0, z));
        }
    }

    private static void Stockpiles(World w, SceneObject g)
    {
        HeapProps.SandHeap(w, g, 6.5f, 3.2f, seed: 41).At(new Vector3(-30, 0, 30));
        HeapProps.SandHeap(w, g, 4.5f, 2.2f, seed: 42).At(new Vector3(-22, 0, 34), 40);
        HeapProps.SandHeap(w, g, 3f, 0.9f, seed: 43).At(new Vector3(-24, 0, 18), 70);
        HeapProps.StoneHeap(w, StoneKind.Redstones, g, 3.5f, seed: 44).At(new Vector3(-33, 0, 4));
        HeapProps.StoneHeap(w, StoneKind.SmallStones, g, 3f, seed: 45).At(new Vector3(-33, 0, -6), 30);
        HeapProps.StoneHeap(w, StoneKind.Concrete, g, 3.2f, seed: 46).At(new Vector3(22, 0, 20), 80);
        HeapProps.SandHeap(w, g, 5f, 1.4f, seed: 47).At(new Vector3(14, 0, 26), 10);
        YardProps.Conveyor(w, g, 14f, 4f).At(new Vector3(-30, 0, 12));
    }

    private static void Buildings(World w, SceneObject g)
    {
        SiteStructures.Portacabin(w, g).At(new Vector3(-24, 0, -26), 0).Solidify();
        SiteStructures.Portacabin(w, g).At(new Vector3(-16, 0, -27), 0).Solidify();
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(16, 0, -26), 90).Solidify();
        SiteStructures.ShippingContainer(w, Palette.Red, g).At(new Vector3(22, 0, -24), 84).Solidify();
        SiteStructures.ShippingContainer(w, Palette.Cladding, g).At(new Vector3(30, 0, 0), 0).Solidify();
        foreach (var at in new[] { new Vector3(-10, 0, -20), new Vector3(12, 0, -18), new Vector3(-8, 0, 26), new Vector3(26, 0, 28) })
        {
            SiteStructures.LampPost(w, g).At(at, at.X < 0 ? 90 : -90);
        }
    }

    /// <summary>Site hoarding round the yard, open at the gate on the south side.</summary>
    private static void Hoarding(World w, SceneObject g)
    {
        SiteStructures.SiteFence(w, g, 22).At(new Vector3(0, 0, 46)).Solidify();
        SiteStructures.SiteFence(w, g, 22).At(new Vector3(-40, 0, 6), 90).Solidify();
        SiteStructures.SiteFence(w, g, 22).At(new Vector3(40, 0, 6), 90).Solidify();
        SiteStructures.SiteFence(w, g, 9).At(new Vector3(-24, 0, -36)).Solidify();
        SiteStructures.SiteFence(w, g, 9).At(new Vector3(24, 0, -36)).Solidify();
    }
}
