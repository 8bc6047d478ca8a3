using System.Runtime.InteropServices;

namespace Groundwork.Platform.Storage;

/// <summary>Forces a folder's entries to disk on Unix, so a rename into it survives a power loss.</summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Some file systems refuse to sync a folder; the rename itself has happened either way.
        try
        {
            var handle = Open(folder, ReadOnly);
            if (handle >= 0)
            {
                _ = Fsync(handle);
                _ = Close(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library that is not where .NET looks: the rename stands, only not yet forced to disk.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
