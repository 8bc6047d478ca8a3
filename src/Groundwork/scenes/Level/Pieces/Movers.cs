using System.Numerics;
using Groundwork.Ambient;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// Sets scenery shuttling between two markers: walkers on their paths, passing cars, a ship, a
/// working dozer. The markers sit on whole or half metres in the level group, so the mover lands
/// exactly on each end and turns for the next leg (a miss by a rounding error would stop it there).
/// </summary>
public static class Movers
{
    public static T Shuttle<T>(World world, SceneObject parent, SceneObject mover, Vector3 a, Vector3 b, float speed)
        where T : ShuttleMover, new()
    {
        var pointA = world.Create(mover.Name + "A", parent).At(a);
        var pointB = world.Create(mover.Name + "B", parent).At(b);
        return mover.Add(new T { pointA = pointA, pointB = pointB, Ship = mover, speed = speed });
    }

    /// <summary>A worker walking from <paramref name="a"/> to <paramref name="b"/> and back.</summary>
    public static T Walker<T>(World world, SceneObject parent, Vector3 a, Vector3 b, float speed)
        where T : ShuttleMover, new() =>
        Shuttle<T>(world, parent, Hazards.Worker(world, parent, a), a, b, speed);
}
