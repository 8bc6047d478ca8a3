namespace Groundwork.Platform.Storage;

/// <summary>Replaces a file so that a crash or a power loss at any moment leaves either its old or its new contents.</summary>
public static class AtomicFile
{
    private const string TempEnd = ".tmp";

    /// <summary>
    /// Writes the bytes to a temporary file of its own beside the target, forces them to disk,
    /// renames the temporary over the target and forces the folder's entry to disk too. On Unix
    /// the file is readable and writable by its owner only. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the folder cannot be written (a full disk
    /// among them); the target keeps its old contents then and no temporary is left.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // A name no other writer shares, created fresh: with the owner-only mode, and never
        // through a link that happens to sit under its name.
        var temp = $"{path}.{Guid.NewGuid():N}{TempEnd}";
        try
        {
            using (var stream = new FileStream(temp, CreateOptions()))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }

        FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Removes the temporaries an earlier run left beside <paramref name="path"/> when it died mid-write.</summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TempEnd))
            {
                TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has nothing of ours to tidy.
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next run's tidy-up tries again.
        }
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
