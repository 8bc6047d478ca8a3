/*
 * Hands the base heap's trigger code three stones to hide; each must be assigned, as none is
 * null-checked.
 */
using Groundwork.Platform.Objects;

namespace Groundwork.Machine.Chains;

/// <summary>A heap of three small stones.</summary>
public abstract class SmallStoneHeap : StoneHeap
{
    public SceneObject? Smallstone1, Smallstone2, Smallstone3;

    protected override IEnumerable<SceneObject?> Stones => [Smallstone1, Smallstone2, Smallstone3];
}
