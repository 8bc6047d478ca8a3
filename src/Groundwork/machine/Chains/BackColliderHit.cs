using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The dumping point: shows its sand when the truck's back marker reaches it.</summary>
public sealed class BackColliderHit : Script
{
    public SceneObject? Sand;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Back)
        {
            return;
        }

        World.Log.Plain("Backcolliderhit....");
        Sand!.SetActive(true);
    }
}
