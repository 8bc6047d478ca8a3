using System.Numerics;
using Groundwork.Machine.Feedback;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Play;
using Groundwork.Shell;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>Obstacles that cost health, people the machine must not strike, and helmet pickups.</summary>
public static class Hazards
{
    public enum Kind
    {
        Barrel,
        Barrier,
        Cone,
        Boulder,
    }

    /// <summary>An armed obstacle: striking it costs the machine 25 health.</summary>
    public static SceneObject Obstacle(World world, SceneObject parent, Kind kind, Vector3 position, float heading = 0f)
    {
        var o = Prop(world, parent, kind).At(position, heading);
        o.Tag = Tags.Obstacle;
        o.Add(Collider(kind));
        o.Add(new PlayerHitObstacles());
        o.Add(new ImpactSound());
        return o;
    }

    /// <summary>Scenery that stops the machine but costs nothing (cones beside a road, a parked machine).</summary>
    public static SceneObject Solid(World world, SceneObject parent, Kind kind, Vector3 position, float heading = 0f)
    {
        var o = Prop(world, parent, kind).At(position, heading);
        o.Add(Collider(kind));
        o.Add(new ImpactSound());
        return o;
    }

    /// <summary>A worker standing or walking: the machine striking one loses the level.</summary>
    public static SceneObject Worker(World world, SceneObject parent, Vector3 position, float heading = 0f)
    {
        var w = PeopleProps.Worker(world, parent).At(position, heading);
        w.Add(new RigidBody { IsKinematic = true, Mass = 80 });
        w.Add(new BoxCollider { Size = new Vector3(0.7f, 1.8f, 0.5f), Center = new Vector3(0, 0.9f, 0) });
        w.Add(new playerhitToCharecter());
        return w;
    }

    /// <summary>A safety helmet to collect: a tenth of the job.</summary>
    public static SceneObject Helmet(World world, SceneObject parent, Vector3 position)
    {
        var h = PickupProps.Helmet(world, parent).At(position);
        h.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2.5f, 3f, 2.5f), Center = new Vector3(0, 1.5f, 0) });
        h.Add(new PickupSparkle { Burst = PickupProps.Sparkle(world, parent, position) });
        h.Add(new Helthbarfull());
        return h;
    }

    private static SceneObject Prop(World world, SceneObject parent, Kind kind) => kind switch
    {
        Kind.Barrel => ObstacleProps.Barrel(world, parent),
        Kind.Barrier => ObstacleProps.Barrier(world, parent),
        Kind.Cone => ObstacleProps.TrafficCone(world, parent),
        _ => HeapProps.Boulder(world, parent),
    };

    private static BoxCollider Collider(Kind kind) => kind switch
    {
        Kind.Barrel => new BoxCollider { Size = new Vector3(0.6f, 0.9f, 0.6f), Center = new Vector3(0, 0.45f, 0) },
        Kind.Barrier => new BoxCollider { Size = new Vector3(2f, 1f, 0.4f), Center = new Vector3(0, 0.5f, 0) },
        Kind.Cone => new BoxCollider { Size = new Vector3(0.45f, 0.7f, 0.45f), Center = new Vector3(0, 0.35f, 0) },
        _ => new BoxCollider { Size = new Vector3(1.4f, 1f, 1.3f), Center = new Vector3(0, 0.5f, 0) },
    };
}
