/*
 * Hands the base heap's trigger code its twelve stones; each field must be assigned, because the
 * base hides them in turn without a null check.
 */
using Groundwork.Platform.Objects;

namespace Groundwork.Machine.Chains;

/// <summary>A heap of twelve red stones.</summary>
public abstract class RedStoneHeap : StoneHeap
{
    public SceneObject? Redstone1, Redstone2, Redstone3, Redstone4, Redstone5, Redstone6,
        Redstone7, Redstone8, Redstone9, Redstone10, Redstone11, Redstone12;

    protected override IEnumerable<SceneObject?> Stones =>
        [Redstone1, Redstone2, Redstone3, Redstone4, Redstone5, Redstone6, Redstone7, Redstone8, Redstone9, Redstone10, Redstone11, Redstone12];
}
