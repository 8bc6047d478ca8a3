using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>
/// Loads the player's truck with sand when a level whose job is to tip sand begins, and has its
/// pour land on <see cref="Pile"/>, the receiver's fill, where that lies under the stream.
/// </summary>
public sealed class SandCargo : Script
{
    public MeshRenderer? Pile { get; set; }

    protected override void OnStart()
    {
        if (World.FindWithTag(Tags.Player)?.Get<BedLoad>() is { } bed)
        {
            bed.Fill();
            bed.Stream?.Catch = Pile;
        }
    }
}
