using Groundwork.Platform.Scripting;

namespace Groundwork.Machine;

/// <summary>Loads the player's truck with sand when a level whose job is to tip sand begins.</summary>
public sealed class SandCargo : Script
{
    protected override void OnStart() => World.FindWithTag(Tags.Player)?.Get<BedLoad>()?.Fill();
}
