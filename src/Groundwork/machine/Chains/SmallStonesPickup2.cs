/*
 * Reacts only while its object is tagged Stone2; number 2 makes the base close pickup1, then
 * pickup3.
 */
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The second small-stone heap.</summary>
public sealed class SmallStonesPickup2 : SmallStoneHeap
{
    protected override string HeapTag => Tags.Stone2;

    protected override int HeapNumber => 2;
}
