namespace Groundwork.Desktop.Hosting;

/// <summary>
/// How quickly the window came up and how long frames took, for the one line the host prints when
/// the run ends. Keeps the most recent frames in a fixed ring, so recording never allocates.
/// </summary>
internal sealed class FrameStats
{
    private readonly float[] seconds;
    private long recorded;

    public FrameStats(int capacity = 16384) => seconds = new float[capacity];

    /// <summary>Seconds from process start to the first drawn frame, once it was drawn.</summary>
    public double? FirstFrameSeconds { get; private set; }

    public long Frames => recorded;

    public void FirstFrameDrawn(double secondsSinceStart) => FirstFrameSeconds ??= secondsSinceStart;

    public void Record(float frameSeconds)
    {
        seconds[recorded % seconds.Length] = frameSeconds;
        recorded++;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the kept frames fall, or null before any.</summary>
    public float? Percentile(double fraction)
    {
        var n = (int)Math.Min(recorded, seconds.Length);
        if (n == 0)
        {
            return null;
        }

        var sorted = seconds[..n];
        Array.Sort(sorted);
        var at = (int)Math.Round(Math.Clamp(fraction, 0, 1) * (n - 1), MidpointRounding.AwayFromZero);
        return sorted[at];
    }

    public string Summary()
    {
        var first = FirstFrameSeconds is { } f ? $"first frame drawn {f:0.00} s after start" : "no frame drawn";
        if (Percentile(0.5) is not { } p50 || Percentile(0.95) is not { } p95)
        {
            return $"groundwork: {first}";
        }

        return $"groundwork: {first}; {Frames} frames, frame time p50 {p50 * 1000:0.0} ms, p95 {p95 * 1000:0.0} ms";
    }
}
