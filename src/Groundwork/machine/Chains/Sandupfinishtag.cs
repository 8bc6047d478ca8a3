using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The sand receiver: tipped sand arriving fills the box and wins the level 17.5 s later.</summary>
public sealed class Sandupfinishtag : Script
{
    public SceneObject? BoxsandScaleanim;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Sand)
        {
            return;
        }

        World.Log.Plain("Sandcollider enter");
        BoxsandScaleanim!.SetActive(true);
        Schedule(nameof(CalltoFinish), 17.5f);
    }

    public void CalltoFinish() => World.LoadScene(SceneNames.Win);
}
