using System.Diagnostics;

namespace Groundwork.Platform.Timing;

/// <summary>
/// What the frame loop spent on the physics steps and on the UI, added up since the run began, for
/// the benchmark's report. Reading the clock and the thread's allocation counter allocates nothing.
/// </summary>
public sealed class FrameCosts
{
    /// <summary>Fixed physics steps run.</summary>
    public long PhysicsSteps { get; private set; }

    /// <summary>Stopwatch ticks spent in the physics steps' world systems.</summary>
    public long PhysicsTicks { get; private set; }

    /// <summary>Managed bytes the physics steps allocated (the physics steps on the calling thread).</summary>
    public long PhysicsAllocatedBytes { get; private set; }

    /// <summary>Stopwatch ticks spent turning input into widget events, rebuilding the widget order and the UI passes.</summary>
    public long UiTicks { get; private set; }

    internal static long Now => Stopwatch.GetTimestamp();

    internal static long Allocated => GC.GetAllocatedBytesForCurrentThread();

    internal void AddPhysicsStep(long startTicks, long startAllocated)
    {
        PhysicsTicks += Now - startTicks;
        PhysicsAllocatedBytes += Allocated - startAllocated;
        PhysicsSteps++;
    }

    internal void AddUi(long startTicks) => UiTicks += Now - startTicks;
}
