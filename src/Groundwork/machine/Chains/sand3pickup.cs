using Groundwork.Platform.Objects;

namespace Groundwork.Machine.Chains;

/// <summary>The third and last sand heap: it leads to the final drop point.</summary>
public sealed class sand3pickup : SandHeap
{
    protected override float RemoveDelay => 2.5f;

    protected override SceneObject? NextHeap => null;
}
