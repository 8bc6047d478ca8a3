using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>A final drop point for stones: the load lands in the truck and the level is won 1.8 s later.</summary>
public sealed class Redstonelastcollider : Script
{
    public SceneObject? Ladlepickup;
    public SceneObject? Redstone3;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Ladle)
        {
            return;
        }

        Ladlepickup!.SetActive(false);
        Redstone3!.SetActive(true);
        Schedule(nameof(CalltoParticle), 1.8f);
    }

    public void CalltoParticle() => World.LoadScene(SceneNames.Win);
}
