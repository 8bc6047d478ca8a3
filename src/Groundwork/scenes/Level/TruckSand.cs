using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Models;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes.Level;

/// <summary>The sand the player's truck carries and pours: the bed's load and the stream of grains off its tail.</summary>
public static class TruckSand
{
    /// <summary>Grains in the pour's pool: enough for a stream and the pile it leaves while they rest.</summary>
    public const int Grains = 48;

    public static BedLoad Rig(World world, TruckParts truck)
    {
        // The bed's +Z runs to its tail, so the spout throws the grains back over the tail lip.
        var spout = ModelParts.Empty(world, "SandSpout", truck.TruckUp, new Vector3(0, 0.45f, 0.35f));
        var stream = GrainProps.Pool(world, "SandStream", Grains).Add(new GrainStream { Spout = spout.Transform });
        return truck.Root.Add(new BedLoad { Load = truck.BedLoad, Sliding = truck.trucksandanim, Bed = truck.TruckUp, Stream = stream });
    }
}
