/*
 * Holds the finished figures of a benchmark run and turns them into a single line of JSON.
 * BenchMeter.Report fills it after the last frame, and BenchRun prints what ToJson returns. The
 * properties keep full precision, and rounding happens only while the JSON is written.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Groundwork.Desktop.Bench;

/// <summary>One benchmark run's figures, printed as one JSON object on the last line of standard output.</summary>
public sealed record BenchReport
{
    public required BenchMode Mode { get; init; }

    public required int Level { get; init; }

    public required long Frames { get; init; }

    public required double Fps { get; init; }

    public required double P50Ms { get; init; }

    public required double P95Ms { get; init; }

    public required double P99Ms { get; init; }

    public required double MaxMs { get; init; }

    /// <summary>
    /// BenchMeter.Report gives 0 here when no physics step ran, as in a floor run, where the meter
    /// gets no Costs.
    /// </summary>
    public required double PhysicsMsPerStep { get; init; }

    public required double UiMsPerFrame { get; init; }

    public required double AllocBytesPerFrame { get; init; }

    /// <summary>
    /// Collection counts for generations 0, 1 and 2, in that order, taken over the whole process
    /// rather than the steady stretches.
    /// </summary>
    public required int[] Gc { get; init; }

    public required double PeakWorkingSetMb { get; init; }

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer keeps its own pending bytes and flushes them on disposal, so this block must
        // close before buffer is read below.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("mode", Mode.ToString().ToLowerInvariant());
            json.WriteNumber("level", Level);
            json.WriteNumber("frames", Frames);
            // Utf8JsonWriter throws on NaN and infinity, so ratios must arrive finite;
            // BenchMeter.Report puts 0 where a divisor would be 0.
            json.WriteNumber("fps", Math.Round(Fps, 1));
            json.WriteNumber("p50_ms", Math.Round(P50Ms, 3));
            json.WriteNumber("p95_ms", Math.Round(P95Ms, 3));
            json.WriteNumber("p99_ms", Math.Round(P99Ms, 3));
            json.WriteNumber("max_ms", Math.Round(MaxMs, 3));
            json.WriteNumber("physics_ms_per_step", Math.Round(PhysicsMsPerStep, 4));
            json.WriteNumber("ui_ms_per_frame", Math.Round(UiMsPerFrame, 4));
            json.WriteNumber("alloc_bytes_per_frame", Math.Round(AllocBytesPerFrame, 1));
            json.WriteStartArray("gc");
            foreach (var count in Gc)
            {
                json.WriteNumberValue(count);
            }

            json.WriteEndArray();
            json.WriteNumber("peak_working_set_mb", Math.Round(PeakWorkingSetMb, 1));
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
