/*
 * Reacts only while its object is tagged Stone3, and sets its own closing order.
 */
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The third small-stone heap.</summary>
public sealed class SmallStonesPickup3 : SmallStoneHeap
{
    protected override string HeapTag => Tags.Stone3;

    protected override int HeapNumber => 3;

    /// <summary>
    /// Replaces the base's order for number 3, which is pickup2 first.
    /// </summary>
    protected override Platform.Objects.SceneObject?[] OthersToClose() => [pickup1, pickup2];
}
