using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Feedback;
using Groundwork.Machine.Zones;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>The parked truck the excavator loads, its drop point, and the loads that appear in its bed.</summary>
public static class Yard
{
    /// <summary>A parked, untagged truck that stands solid; returns its parts so its bed can hold loads.</summary>
    public static TruckParts ParkedTruck(World world, SceneObject parent, Vector3 position, float heading = 0f)
    {
        var truck = TruckModel.Build(world, parent, "ParkedTruck", tagged: false);
        truck.Root.At(position, heading);
        truck.Root.Add(new BoxCollider { Size = new Vector3(truck.BodyBox.Size.X, truck.BodyBox.Max.Y, truck.BodyBox.Size.Z), Center = new Vector3(truck.BodyBox.Centre.X, truck.BodyBox.Max.Y / 2, truck.BodyBox.Centre.Z) });
        return truck;
    }

    /// <summary>
    /// Three loads in the truck's bed, hidden until each is delivered: a low, a middle and a heaped
    /// pile, of sand or of stones.
    /// </summary>
    public static SceneObject[] Loads(World world, TruckParts truck, StoneKind? stones)
    {
        var loads = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var pile = stones is { } kind
                ? HeapProps.StoneHeap(world, kind, truck.TruckUp, 1.1f + (i * 0.15f), seed: 20 + i)
                : HeapProps.SandHeap(world, truck.TruckUp, 1.2f + (i * 0.15f), 0.4f + (i * 0.25f), seed: 20 + i);
            pile.Name = $"TruckLoad{i + 1}";

            // Sand pours through the chain's own pour effect, which sounds itself; stones tumble out here.
            pile.Add(new LoadLanding { Message = $"load {i + 1} of 3", Clip = stones is null ? "" : "stones" });
            pile.At(new Vector3(0, 0.35f, -2.9f + ((i - 1) * 1.5f)));
            pile.SetActive(false);
            loads[i] = pile;
        }

        return loads;
    }

    /// <summary>A drop point over the bed of <paramref name="truck"/>: a trigger the bucket enters to pour.</summary>
    public static SceneObject DropPoint(World world, SceneObject parent, TruckParts truck, string name = "DropPoint")
    {
        var drop = world.Create(name, parent);
        drop.Transform.Position = truck.TruckUp.Transform.TransformPoint(new Vector3(0, 2.2f, -2.9f));
        drop.Transform.Rotation = truck.Root.Transform.Rotation;
        drop.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3.2f, 2.6f, 5.5f) });
        drop.Add(new BucketZone());
        drop.SetActive(false);
        return drop;
    }

    /// <summary>The pouring effect over a truck bed: a falling curtain of sand.</summary>
    public static SceneObject Pour(World world, SceneObject parent, TruckParts truck)
    {
        var pour = HeapProps.SandHeap(world, parent, 0.6f, 2.2f, seed: 3);
        pour.Name = "Pour";
        pour.Transform.Position = truck.TruckUp.Transform.TransformPoint(new Vector3(0, 0.4f, -2.9f));
        pour.Add(new Animator
        {
            Clip = new AnimationClip(
                new AnimationClip.Key(0f, Vector3.Zero, new Vector3(1f, 0.4f, 1f)),
                new AnimationClip.Key(0.4f, Vector3.Zero, new Vector3(1.1f, 1f, 1.1f)),
                new AnimationClip.Key(0.8f, Vector3.Zero, new Vector3(1f, 0.4f, 1f))),
        });
        pour.Add(new CueSound { Clip = "pour" });
        pour.SetActive(false);
        return pour;
    }

    /// <summary>A road along <paramref name="points"/> (their X and Z), to be laid with its branches by <see cref="RoadRoute.Build"/>.</summary>
    public static RoadRoute Route(float width, params Vector3[] points) => new(width, Flat(points));

    /// <summary>A road leaving <paramref name="main"/> from a point on its middle.</summary>
    public static RoadRoute Branch(RoadRoute main, float width, params Vector3[] points) => main.Branch(width, Flat(points));

    private static Vector2[] Flat(Vector3[] points) => [.. points.Select(p => new Vector2(p.X, p.Z))];

    /// <summary>A road segment from <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public static SceneObject Road(World world, SceneObject parent, Vector3 from, Vector3 to, float width = 9f)
    {
        var along = to - from;
        var length = new Vector2(along.X, along.Z).Length();
        var heading = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        return RoadProps.Road(world, parent, length, width).At((from + to) * 0.5f, heading);
    }
}
