namespace Groundwork.Platform.Storage;

/// <summary>Replaces a file so that a crash at any moment leaves either its old or its new contents.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes the bytes to a temporary file beside the target, forces them to disk and renames the
    /// temporary over the target. On Unix the file is readable and writable by its owner only.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder
    /// cannot be written; the target keeps its old contents then.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";

        // A leftover of an earlier failed write goes first, so the temporary is always created fresh:
        // with the owner-only mode, and never through a link that happens to sit under its name.
        File.Delete(temp);
        using (var stream = new FileStream(temp, CreateOptions()))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    private static FileStreamOptions CreateOptions()
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
    }
}
