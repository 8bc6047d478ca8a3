using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Play;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>A drop point of the sand chain over the truck bed: the load pours in and counts.</summary>
public sealed class LadlePickup : Script
{
    public SceneObject? sand2, particleeffect, insand1, trucksand1;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Ladle)
        {
            return;
        }

        sand2!.Require<BoxCollider>().Enabled = true;
        insand1!.SetActive(false);
        particleeffect!.SetActive(true);
        World.Remove(Object, 2.0f);

        // 1.98 s, just before the removal at 2.0 s drops whatever is still pending.
        Schedule(nameof(CalltoParticle), 1.98f);
    }

    public void CalltoParticle()
    {
        playerHealthbar.Health += 0.34f;
        trucksand1!.SetActive(true);
        particleeffect!.SetActive(false);
    }
}
