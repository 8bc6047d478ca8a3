using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 13, the night shift: up the yard road under the lamps, left onto the cross road, then
/// back between the marker cones into the lit bay and tip the load into the receiver behind it.
/// The yard is dressed dark: charcoal containers and cabins, with every lamp lit.
/// </summary>
public static class Level13
{
    /// <summary>What level 13 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Night shift",
        Job: "Back in between the marker cones of the lit bay and tip into the receiver.",
        Controls: ControlLines.DriveAndTip,
        Limits: new(Regular: 160, FirstPlayKey: PrefKeys.Level13PlayFirstTime, FirstPlay: 100),
        Setup: new(Popup: 13, Group: 13, Extras: [], Machine: LevelTable.Machine.Truck, Spawn: 12),
        Build: Build);

    private const float CrossZ = 0.3f;
    private const float BayX = -16f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        var cross = Yard.Route(10f, new Vector3(BayX - 6f, 0, CrossZ), new Vector3(40, 0, CrossZ));
        Yard.Branch(cross, 9f, new Vector3(16, 0, CrossZ), new Vector3(0, 0, -23), LevelContext.Start + new Vector3(0, 0, -10));
        cross.Build(w, g);

        Zones.ParkingBay(w, g, c.CraneSlider, new Vector3(BayX, 0, CrossZ), 90);
        Zones.Receiver(w, g, new Vector3(BayX - 6f, 0, CrossZ), 90);
        foreach (var side in (ReadOnlySpan<float>)[-3.1f, 3.1f])
        {
            Hazards.Solid(w, g, Hazards.Kind.Cone, new Vector3(BayX + 5.3f, 0, CrossZ + side));
            Hazards.Solid(w, g, Hazards.Kind.Cone, new Vector3(BayX - 4.8f, 0, CrossZ + side));
        }

        for (var z = -80f; z <= -30f; z += 25f)
        {
            Lamp(w, g, new Vector3(-6, 0, z), 90);
        }

        Lamp(w, g, new Vector3(BayX, 0, CrossZ + 6f), 180);
        Lamp(w, g, new Vector3(BayX, 0, CrossZ - 6f), 0);
        Lamp(w, g, new Vector3(BayX - 9f, 0, CrossZ + 4f), 135);
        Lamp(w, g, new Vector3(14, 0, CrossZ + 7f), 180);
        Lamp(w, g, new Vector3(30, 0, CrossZ - 7f), 0);

        Hazards.Worker(w, g, new Vector3(BayX - 2f, 0, CrossZ + 7.5f), 200);
        Hazards.Worker(w, g, new Vector3(10, 0, -18), 230);
        Movers.Walker<Ambient.Move0to180>(w, g, new Vector3(-8, 0, -60), new Vector3(-8, 0, -50), 1.0f);

        SiteStructures.ShippingContainer(w, Palette.Charcoal, g).At(new Vector3(-20, 0, 14), 90);
        SiteStructures.ShippingContainer(w, Palette.Dark, g).At(new Vector3(-20, 0, 17), 90);
        SiteStructures.ShippingContainer(w, Palette.Hull, g).At(new Vector3(12, 0, 16), 80);
        SiteStructures.Portacabin(w, g).At(new Vector3(-16, 0, -40), 90);
        Yard.ParkedTruck(w, g, new Vector3(BayX, 0, CrossZ - 12f), 90);
        HeapProps.SandHeap(w, g, 5f, 2.6f, seed: 13).At(new Vector3(-30, 0, -12));
        SiteStructures.SiteFence(w, g, 6).At(new Vector3(16, 0, -12));
    }

    /// <summary>A lit lamp post whose sodium light falls on the road below it; its pole stands solid.</summary>
    private static void Lamp(World w, SceneObject g, Vector3 at, float heading)
    {
        var post = SiteStructures.LampPost(w, g).At(at, heading);
        post.Add(new BoxCollider { Size = new Vector3(0.4f, 6f, 0.4f), Center = new Vector3(0, 3f, 0) });
        var light = w.Create("LampLight", post);
        light.Transform.LocalPosition = new Vector3(0, 5.6f, 1.3f);
        light.Add(new PointLight { Colour = Colour.FromHex(0xFFC47A), Intensity = 5f, Range = 22f });
    }
}
