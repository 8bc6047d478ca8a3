using System.Numerics;
using Groundwork.Machine.Markers;
using Groundwork.Models;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// An excavator's working spot: where the machine stands to dig, facing <see cref="Heading"/>
/// (degrees about Y). Things are set out around it by the upper body's swing (degrees, positive to
/// the machine's left) and by reach, the bucket's distance out from the slew ring, so that the
/// bucket meets them without the machine moving.
/// </summary>
public readonly record struct DigSite(Vector3 Spot, float Heading = 0f)
{
    /// <summary>The boom foot sits this far to the right of the slew ring's centre.</summary>
    private const float BoomOffset = -0.3f;

    /// <summary>Where the bed's middle lies along a truck, from its root: the bed fills the rear of the truck.</summary>
    private const float BedMiddle = -0.85f;

    /// <summary>The point on the ground under the bucket at <paramref name="swing"/> and <paramref name="reach"/>.</summary>
    public Vector3 Under(float swing, float reach)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Heading + swing) * MathF.PI / 180f);
        return Spot + Vector3.Transform(new Vector3(BoomOffset, 0, reach), turn);
    }

    /// <summary>
    /// A parked truck lying across the bucket's path at <paramref name="swing"/>, its bed's middle
    /// under the bucket at <paramref name="reach"/>; the cab points the machine's way when
    /// <paramref name="cabAhead"/>, back otherwise.
    /// </summary>
    public TruckParts Truck(World world, SceneObject parent, float swing, float reach, bool cabAhead = true)
    {
        var (root, heading) = TruckPose(swing, reach, cabAhead);
        return Yard.ParkedTruck(world, parent, root, heading);
    }

    /// <summary>Where a truck's root stands, and its heading, for <see cref="Truck"/>'s placement.</summary>
    public (Vector3 Root, float Heading) TruckPose(float swing, float reach, bool cabAhead = true)
    {
        var heading = Heading + (cabAhead ? 0f : 180f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        return (Under(swing, reach) - Vector3.Transform(new Vector3(0, 0, BedMiddle), turn), heading);
    }

    /// <summary>
    /// A drop point over <paramref name="truck"/>'s bed (turned with the truck, so its long side runs
    /// along the bed), with a marker over it while it waits for the bucket and the bucket holds
    /// <paramref name="load"/>.
    /// </summary>
    public static SceneObject DropPoint(World world, SceneObject parent, TruckParts truck, SceneObject load, string name)
    {
        var drop = Yard.DropPoint(world, parent, truck, name);
        var marker = TargetMarker.Build(world, drop, new Vector3(0, 2.3f, 0));
        marker.SetActive(false);
        drop.Add(new DropMarker { Load = load, Marker = marker });
        return drop;
    }
}
