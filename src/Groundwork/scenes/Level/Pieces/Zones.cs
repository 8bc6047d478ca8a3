using System.Numerics;
using Groundwork.Cameras;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Zones;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>The trigger zones the driving and tipping levels end at, with what shows them.</summary>
public static class Zones
{
    /// <summary>A finish gate across the road; the machine passing it wins the level.</summary>
    public static SceneObject FinishGate(World world, SceneObject parent, Vector3 position, float heading = 0f, float span = 12f)
    {
        var gate = RoadProps.FinishGate(world, parent, span).At(position, heading);
        gate.Name = "FinishGate";
        var zone = world.Create("Finish", gate);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(span - 1f, 4f, 3f), Center = new Vector3(0, 2f, 0) });
        zone.Add(new LevelFinish());
        return gate;
    }

    /// <summary>A parking bay for the truck: painted lines and the trigger that holds a parked truck.</summary>
    public static FinishTag ParkingBay(World world, SceneObject parent, SceneObject truckslider, Vector3 position, float heading = 0f)
    {
        var bay = world.Create("ParkingBay", parent).At(position, heading);
        RoadProps.BayLines(world, bay, 4.2f, 10.5f);
        bay.Add(new ReversingSpot());
        var zone = world.Create("BayZone", bay);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 3f, 10f), Center = new Vector3(0, 1.5f, 0) });
        return zone.Add(new FinishTag { truckslider = truckslider });
    }

    /// <summary>
    /// The receiver pit that tipped sand is poured into; its fill grows once sand arrives and the
    /// level is won 17.5 s later.
    /// </summary>
    public static SceneObject Receiver(World world, SceneObject parent, Vector3 position, float heading = 0f, float size = 5f)
    {
        var pit = YardProps.ReceiverPit(world, parent, size).At(position, heading);
        pit.Name = "Receiver";
        pit.Add(new ReversingSpot());
        pit.Add(new BoxCollider { Size = new Vector3(size, 0.8f, 0.3f), Center = new Vector3(0, 0.4f, (size * 0.5f) - 0.15f) });
        var fill = pit.Find("PitFill")!;
        fill.Name = "BoxsandScaleanim";
        fill.Add(new SandScaleanim());
        fill.Add(new Animator { Clip = GrowClip() });
        var zone = world.Create("ReceiverZone", pit);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(size + 4f, 4f, size + 4f), Center = new Vector3(0, 2f, 0) });
        zone.Add(new Sandupfinishtag { BoxsandScaleanim = fill });
        pit.Add(new SandCargo { Pile = fill.Require<MeshRenderer>() });
        return pit;
    }

    /// <summary>The dumping point on the way to the receiver: the sand pile it shows when the truck's back reaches it.</summary>
    public static SceneObject DumpingPoint(World world, SceneObject parent, Vector3 position, float heading = 0f)
    {
        var point = world.Create("DumpingPoint", parent).At(position, heading);
        var sand = HeapProps.SandHeap(world, point, 1.8f, 0.9f, seed: 7);
        sand.SetActive(false);
        point.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 3f, 3f), Center = new Vector3(0, 1.5f, 0) });
        point.Add(new BackColliderHit { Sand = sand });
        point.Add(new ReversingSpot());
        return point;
    }

    private static AnimationClip GrowClip() => new(
        new AnimationClip.Key(0f, Vector3.Zero, new Vector3(1f, 0.05f, 1f)),
        new AnimationClip.Key(17f, Vector3.Zero, new Vector3(1f, 1f, 1f)),
        new AnimationClip.Key(60f, Vector3.Zero, new Vector3(1f, 1f, 1f)));
}
