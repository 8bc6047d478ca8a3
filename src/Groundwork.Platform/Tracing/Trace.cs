using System.Buffers;
using System.Text;
using System.Text.Json;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Tracing;

/// <summary>
/// The automation trace: one JSON object a line, each with the frame, the game time and the event
/// name, in the order things happened. A trace without a destination costs one flag test an event.
/// </summary>
public sealed class Trace : IDisposable
{
    private readonly ILineWriter? output;
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private readonly Utf8JsonWriter json;
    private Func<(long Frame, double Time)> now = static () => (0, 0);

    public Trace(ILineWriter? output)
    {
        this.output = output;
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public static Trace None { get; } = new(null);

    public bool Enabled => output is not null;

    internal void UseClock(Func<(long Frame, double Time)> clock) => now = clock;

    /// <summary>Starts an event; write its fields on the returned writer, then call <see cref="End"/>.</summary>
    public Utf8JsonWriter Begin(string eventName)
    {
        var (frame, time) = now();
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        json.WriteStartObject();
        json.WriteNumber("frame", frame);
        json.WriteNumber("time", Math.Round(time, 6));
        json.WriteString("event", eventName);
        return json;
    }

    public void End()
    {
        json.WriteEndObject();
        json.Flush();
        output!.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    public void Event(string eventName, string key, string value)
    {
        if (!Enabled)
        {
            return;
        }

        Begin(eventName).WriteString(key, value);
        End();
    }

    public void Event(string eventName, string key, double value)
    {
        if (!Enabled)
        {
            return;
        }

        Begin(eventName).WriteNumber(key, value);
        End();
    }

    public void Dispose()
    {
        json.Dispose();
        output?.Dispose();
    }
}
