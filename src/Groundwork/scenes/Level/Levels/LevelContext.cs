using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// What a level's builder fills and may refer to. The group (and the extra, where the level has
/// one) sits at the level's zone centre, so a builder places things in zone coordinates: the
/// machine starts at (0, 0, -90) facing +Z.
/// </summary>
public sealed record LevelContext(
    World World,
    int Level,
    SceneObject Group,
    SceneObject? Extra,
    TruckParts Truck,
    ExcavatorParts Excavator,
    SceneObject CraneSlider)
{
    /// <summary>Where the level's machine starts, in zone coordinates.</summary>
    public static Vector3 Start => new(0, 0, -SiteLayout.SpawnBack);
}
