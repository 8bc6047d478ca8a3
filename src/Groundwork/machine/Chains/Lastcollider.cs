/*
 * A touch by the ladle starts two chained delays: the pour shows for 1.8 s, then the truck's load
 * appears and progress rises, and 1.5 s later the win scene loads.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Play;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The final drop point of the sand chain: the third load ends the level.</summary>
public sealed class Lastcollider : Script
{
    public SceneObject? particleeffect, insand, trucksand3;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Ladle)
        {
            return;
        }

        particleeffect!.SetActive(true);
        insand!.SetActive(false);
        // Removing this object within the 3.3 s (1.8 + 1.5) would drop the pending call and the
        // win with it.
        Schedule(nameof(CalltoParticle), 1.8f);
    }

    public void CalltoParticle()
    {
        trucksand3!.SetActive(true);
        particleeffect!.SetActive(false);
        playerHealthbar.Health += 0.34f;
        Schedule(nameof(Completed), 1.5f);
    }

    public void Completed() => World.LoadScene(SceneNames.Win);
}
