/*
 * Reacts only while its object is tagged Stone3; number 3 takes the base's default order, pickup2
 * then pickup1.
 */
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The third red-stone heap.</summary>
public sealed class Redstonepickup3 : RedStoneHeap
{
    protected override string HeapTag => Tags.Stone3;

    protected override int HeapNumber => 3;
}
