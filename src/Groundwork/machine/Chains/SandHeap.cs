using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>
/// A sand heap of the sand chain: the bucket takes its load, the next heap and this load's drop
/// point appear, and the heap vanishes, removed after <see cref="RemoveDelay"/>.
/// </summary>
public abstract class SandHeap : Script
{
    public SceneObject? ladleinsand;
    public SceneObject? collider;

    protected abstract float RemoveDelay { get; }

    protected abstract SceneObject? NextHeap { get; }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Ladle)
        {
            return;
        }

        ladleinsand!.SetActive(true);
        NextHeap?.SetActive(true);
        collider!.SetActive(true);
        Object.Require<MeshRenderer>().Enabled = false;
        Object.Require<BoxCollider>().Enabled = false;
        World.Remove(Object, RemoveDelay);
    }
}
