/*
 * Reacts only while its object is tagged Stone1; number 1 makes the base close pickup2, then
 * pickup3.
 */
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The first red-stone heap.</summary>
public sealed class RedStonePickup : RedStoneHeap
{
    protected override string HeapTag => Tags.Stone1;

    protected override int HeapNumber => 1;
}
