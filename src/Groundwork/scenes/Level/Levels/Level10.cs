using System.Numerics;
using Groundwork.Machine.Zones;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 10, into the garage: thread the truck through three fenced gateways with tight posts, the
/// middle one off the line of the others, and drive it into the garage at the road's end, where it
/// is handed over and parked.
/// </summary>
public static class Level10
{
    /// <summary>What level 10 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Garage",
        Job: "Bring the truck between the tight posts and into the garage.",
        Controls: ControlLines.Drive,
        Limits: new(Regular: 90),
        Setup: new(Popup: 10, Group: 10, Extras: [], Machine: LevelTable.Machine.Truck, Spawn: 9),
        Build: Build);

    private const float GarageZ = 72f;

    /// <summary>The middle gateway stands off the line of the other two, so the truck must jink through it.</summary>
    private const float MiddleGateX = 4.2f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), new Vector3(0, 0, GarageZ - 6f));
        Gateway(w, g, new Vector3(0, 0, -50));
        Gateway(w, g, new Vector3(MiddleGateX, 0, -12));
        Gateway(w, g, new Vector3(0, 0, 32));

        var garage = SiteStructures.Garage(w, g).At(new Vector3(0, 0, GarageZ), 180);
        foreach (var wall in (ReadOnlySpan<string>)["WallLeft", "WallRight", "WallBack", "WallFrontLeft", "WallFrontRight"])
        {
            garage.Find(wall)!.Solidify();
        }

        var parked = TruckModel.Build(w, garage, "HandedOverTruck", tagged: false).Root.At(new Vector3(0, 0, 0.5f), 180);
        parked.SetActive(false);
        var handover = w.Create("Level10Finish", garage).At(new Vector3(0, 0, 2.5f));
        handover.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(5f, 3f, 2f), Center = new Vector3(0, 1.5f, 0) });
        handover.Add(new Level10Finish { player = c.Truck.Root, plane = parked });

        SiteStructures.Portacabin(w, g).At(new Vector3(-16, 0, 60), 90);
        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(15, 0, 62), 0);
        SiteStructures.ShippingContainer(w, Palette.Red, g).At(new Vector3(-15, 0, -30), 5);
        DozerModel.Build(w, g, "ParkedDozer", tagged: false).Root.At(new Vector3(17, 0, -70), -40);
    }

    /// <summary>A fence line across the road with a gap only a little wider than the truck, between two posts.</summary>
    private static void Gateway(World w, SceneObject g, Vector3 at)
    {
        Hazards.Solid(w, g, Hazards.Kind.Barrier, at + new Vector3(-2.2f, 0, 0), 90);
        Hazards.Solid(w, g, Hazards.Kind.Barrier, at + new Vector3(2.2f, 0, 0), 90);
        SiteStructures.SiteFence(w, g, 3).At(at + new Vector3(-7.7f, 0, 0)).Solidify();
        SiteStructures.SiteFence(w, g, 3).At(at + new Vector3(7.7f, 0, 0)).Solidify();
        Hazards.Solid(w, g, Hazards.Kind.Cone, at + new Vector3(-2.2f, 0, -4f));
        Hazards.Solid(w, g, Hazards.Kind.Cone, at + new Vector3(2.2f, 0, -4f));
    }
}
