using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Play;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>A loose stone (or concrete chunk) the bucket collects: worth 0.1 of the job.</summary>
public sealed class StonesDestroy : Script
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Ladle)
        {
            return;
        }

        playerHealthbar.Health += 0.1f;
        World.Remove(Object);
    }
}
