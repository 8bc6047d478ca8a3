using Groundwork.Platform.Files;

namespace Groundwork.Platform.Storage;

/// <summary>Reads one of the game's own small files from the player's disk, whatever stands at its path.</summary>
public static class SmallFile
{
    /// <summary>
    /// The file's bytes. Throws <see cref="FileNotFoundException"/> when there is none,
    /// <see cref="InvalidDataException"/> when it is larger than <paramref name="maxBytes"/>, and
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be read,
    /// a FIFO, a device or a socket among them: those are never opened.
    /// </summary>
    public static byte[] Read(string path, int maxBytes)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                throw new FileNotFoundException($"{path} is not there", path);
            case FileKind.Special:
                throw new IOException(FileKinds.SpecialReason);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"it is larger than {maxBytes} bytes");
        }

        var bytes = new byte[stream.Length];
        var count = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return count == bytes.Length ? bytes : bytes[..count];
    }
}
