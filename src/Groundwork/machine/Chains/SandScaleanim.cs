using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Chains;

/// <summary>The filling box's timer: hides the box 20.5 s after it appears and logs a line a second later.</summary>
public sealed class SandScaleanim : Script
{
    protected override void OnFirstActive() => Schedule(nameof(Calltofalse), 20.5f);

    public void Calltofalse()
    {
        Object.Require<MeshRenderer>().Enabled = false;
        Schedule(nameof(CalltoFail), 1f);
    }

    public void CalltoFail() => World.Log.Plain("Levelfail heare....");
}
