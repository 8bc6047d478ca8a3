/*
 * Taking this heap makes the base activate sand2, then remove this object 0.5 s later.
 */
using Groundwork.Platform.Objects;

namespace Groundwork.Machine.Chains;

/// <summary>The first sand heap.</summary>
public sealed class Sand1Pickup : SandHeap
{
    public SceneObject? sand2;

    protected override float RemoveDelay => 0.5f;

    protected override SceneObject? NextHeap => sand2!;
}
