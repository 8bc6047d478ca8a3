/*
 * Taking this heap makes the base activate sand3, then remove this object 0.5 s later.
 */
using Groundwork.Platform.Objects;

namespace Groundwork.Machine.Chains;

/// <summary>The second sand heap.</summary>
public sealed class sand2pickup : SandHeap
{
    public SceneObject? sand3;

    protected override float RemoveDelay => 0.5f;

    protected override SceneObject? NextHeap => sand3!;
}
