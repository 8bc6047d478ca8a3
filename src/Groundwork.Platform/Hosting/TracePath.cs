using System.Text.Json;
using Groundwork.Platform.Files;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Hosting;

/// <summary>
/// Where --trace may write: a new file, an empty one or an earlier trace. Anything else at the path
/// (the player's save, the script itself, a FIFO or a device) is refused before it is touched.
/// </summary>
public static class TracePath
{
    // The first line of any trace, a frame's first event, is far shorter.
    private const int FirstLineBytes = 4096;

    /// <summary>Throws <see cref="GameStartException"/> when the trace must not be written at <paramref name="path"/>.</summary>
    public static void Check(string path)
    {
        var shown = LogText.Printable(path, 200);
        switch (FileKinds.Of(path))
        {
            case FileKind.Special:
                throw new GameStartException($"--trace {shown}: {FileKinds.SpecialReason}; give a file");
            case FileKind.Folder:
                throw new GameStartException($"--trace {shown} is a folder; give a file");
            case FileKind.Regular when !IsTraceOrEmpty(path):
                throw new GameStartException($"--trace {shown} holds something other than a trace; it is left as it is (give a new file)");
        }
    }

    private static bool IsTraceOrEmpty(string path)
    {
        byte[] head;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            head = new byte[(int)Math.Min(stream.Length, FirstLineBytes)];
            head = head[..stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening it to write will fail the same way, and say why.
            return true;
        }

        if (head.Length == 0)
        {
            return true;
        }

        var end = Array.IndexOf(head, (byte)'\n');
        if (end < 0)
        {
            return false;
        }

        try
        {
            using var line = JsonDocument.Parse(head.AsMemory(0, end));
            return line.RootElement.ValueKind == JsonValueKind.Object
                && line.RootElement.TryGetProperty("event", out var name) && name.ValueKind == JsonValueKind.String;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
