using System.Diagnostics;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// Holds a player's frames to the frame cap, whether or not the display honours vsync: after each
/// frame it sleeps until the next one is due. Frames fall due a whole period apart, so the rate
/// stays on the cap; a frame that ran late moves the next one on rather than rushing to catch up.
/// It also measures each frame's length, drawn or not.
/// </summary>
internal sealed class FramePacer
{
    private readonly Func<long> now;
    private readonly Action<TimeSpan> sleep;
    private long? last;
    private long due;

    /// <param name="now">A clock in <see cref="Stopwatch"/> ticks.</param>
    /// <param name="sleep">Waits the time given.</param>
    public FramePacer(Func<long>? now = null, Action<TimeSpan>? sleep = null)
    {
        this.now = now ?? Stopwatch.GetTimestamp;
        this.sleep = sleep ?? Thread.Sleep;
    }

    /// <summary>Starts a frame; returns the seconds since the last one started (0 for the first).</summary>
    public float BeginFrame()
    {
        var t = now();
        var elapsed = last is { } previous ? (float)((t - previous) / (double)Stopwatch.Frequency) : 0f;
        if (last is null)
        {
            due = t;
        }

        last = t;
        return elapsed;
    }

    /// <summary>Waits until the next frame is due at <paramref name="rate"/> frames a second at most (0: no wait).</summary>
    public void WaitForNext(int rate)
    {
        if (rate <= 0)
        {
            return;
        }

        var period = Stopwatch.Frequency / rate;
        due += period;
        var t = now();
        if (due <= t)
        {
            // Late: this frame took longer than its share, so the next one may start at once.
            due = t;
            return;
        }

        sleep(TimeSpan.FromSeconds((due - t) / (double)Stopwatch.Frequency));
    }
}
