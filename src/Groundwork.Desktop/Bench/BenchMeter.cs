using System.Diagnostics;
using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Timing;

namespace Groundwork.Desktop.Bench;

/// <summary>
/// Times every frame of a benchmark run and counts what it allocates in steady state: from a second
/// after a scene opened until the frame that opens the next (building a scene allocates; playing it
/// must not). Each frame costs two clock reads and one allocation count, and allocates nothing.
/// </summary>
internal sealed class BenchMeter : IWindowBench
{
    /// <summary>A scene counts as settled a second after it opened.</summary>
    public const int SettleFrames = 60;

    private readonly FrameStats frames = new(65536);
    private long started;
    private long lastFrameEnd;
    private long count;
    private double maxSeconds;
    private string? scene;
    private int sceneFrames;
    private long steadyFrom = -1;
    private long steadyFromPhysicsBytes;
    private long steadyFromPhysicsSteps;
    private long lastTotal;
    private long lastPhysicsBytes;
    private long lastPhysicsSteps;
    private long automationBytes;
    private long automationStart;
    private long steadyFromAutomationBytes;
    private long lastAutomationBytes;
    private long steadyAutomationBytes;
    private long steadyBytes;
    private long steadyFrames;
    private long steadyPhysicsBytes;
    private long steadyPhysicsSteps;

    public long Frames => count;

    /// <summary>The world's own account of its physics and UI time, when a world runs.</summary>
    public FrameCosts? Costs { get; set; }

    /// <summary>Stopwatch ticks the host spent handing the UI's draws to raylib.</summary>
    public long UiDrawTicks { get; set; }

    /// <summary>Managed bytes the physics steps allocated per step in steady state, by themselves.</summary>
    public double PhysicsBytesPerStep => steadyPhysicsSteps == 0 ? 0 : (double)steadyPhysicsBytes / steadyPhysicsSteps;

    /// <summary>Managed bytes per frame in steady state that the walkthrough's own commands allocated (a player has none).</summary>
    public double AutomationBytesPerFrame => steadyFrames == 0 ? 0 : (double)steadyAutomationBytes / steadyFrames;

    /// <summary>The script runner's step starts: what it allocates is counted apart.</summary>
    public void BeforeScript() => automationStart = GC.GetAllocatedBytesForCurrentThread();

    public void AfterScript() => automationBytes += GC.GetAllocatedBytesForCurrentThread() - automationStart;

    public void AfterFrame(World world) => FrameDone(world.OpenScene);

    public void Start()
    {
        started = Stopwatch.GetTimestamp();
        lastFrameEnd = started;
        lastTotal = GC.GetTotalAllocatedBytes(precise: true);
    }

    /// <summary>Marks the end of a frame that ended with <paramref name="openScene"/> open.</summary>
    public void FrameDone(string? openScene)
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalSeconds;
        lastFrameEnd = now;
        frames.Record((float)seconds);
        maxSeconds = Math.Max(maxSeconds, seconds);
        count++;

        var total = GC.GetTotalAllocatedBytes(precise: true);
        var physicsBytes = Costs?.PhysicsAllocatedBytes ?? 0;
        var physicsSteps = Costs?.PhysicsSteps ?? 0;
        if (!ReferenceEquals(openScene, scene))
        {
            // This frame built a scene: the steady stretch ended with the frame before it.
            EndSteady();
            scene = openScene;
            sceneFrames = 0;
        }
        else if (++sceneFrames == SettleFrames)
        {
            steadyFrom = total;
            steadyFromPhysicsBytes = physicsBytes;
            steadyFromPhysicsSteps = physicsSteps;
            steadyFromAutomationBytes = automationBytes;
        }
        else if (steadyFrom >= 0)
        {
            steadyFrames++;
        }

        lastTotal = total;
        lastPhysicsBytes = physicsBytes;
        lastPhysicsSteps = physicsSteps;
        lastAutomationBytes = automationBytes;
    }

    public BenchReport Report(BenchMode mode)
    {
        var costs = Costs;
        EndSteady();
        var wall = Stopwatch.GetElapsedTime(started, lastFrameEnd).TotalSeconds;
        var physicsSteps = costs?.PhysicsSteps ?? 0;
        var uiTicks = (costs?.UiTicks ?? 0) + UiDrawTicks;
        using var process = Process.GetCurrentProcess();
        return new BenchReport
        {
            Mode = mode,
            Level = BenchFolder.Level,
            Frames = count,
            Fps = wall > 0 ? count / wall : 0,
            P50Ms = Milliseconds(frames.Percentile(0.5)),
            P95Ms = Milliseconds(frames.Percentile(0.95)),
            P99Ms = Milliseconds(frames.Percentile(0.99)),
            MaxMs = maxSeconds * 1000,
            PhysicsMsPerStep = physicsSteps == 0 ? 0 : TicksToMs(costs!.PhysicsTicks) / physicsSteps,
            UiMsPerFrame = count == 0 ? 0 : TicksToMs(uiTicks) / count,
            AllocBytesPerFrame = steadyFrames == 0 ? 0 : (double)steadyBytes / steadyFrames,
            Gc = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)],
            PeakWorkingSetMb = process.PeakWorkingSet64 / (1024.0 * 1024.0),
        };
    }

    private void EndSteady()
    {
        if (steadyFrom < 0)
        {
            return;
        }

        steadyBytes += lastTotal - steadyFrom;
        steadyPhysicsBytes += lastPhysicsBytes - steadyFromPhysicsBytes;
        steadyPhysicsSteps += lastPhysicsSteps - steadyFromPhysicsSteps;
        steadyAutomationBytes += lastAutomationBytes - steadyFromAutomationBytes;
        steadyFrom = -1;
    }

    private static double Milliseconds(float? seconds) => (seconds ?? 0f) * 1000.0;

    private static double TicksToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
