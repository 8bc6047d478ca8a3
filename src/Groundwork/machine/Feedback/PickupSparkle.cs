using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Feedback;

/// <summary>Sets off the pickup's sparkle when the machine takes it; it sits before the pickup's own script, which removes the pickup.</summary>
public sealed class PickupSparkle : Script
{
    public SceneObject? Burst;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Player)
        {
            Burst?.SetActive(true);
        }
    }
}
