namespace Groundwork.Platform.Storage;

/// <summary>
/// Keeps one copy of the game per data folder: the first copy holds groundwork.lock in it open and
/// locked for as long as it runs, and the operating system lets go of it when the process ends,
/// however it ends. A folder that takes no lock file (read-only) takes no saves either, so a copy
/// runs there unlocked.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "groundwork.lock";

    // What .NET reports when another process holds the file locked: Windows' sharing violation,
    // and on Unix the errno of a lock that would block (EWOULDBLOCK: 11 on Linux, 35 on macOS and the BSDs).
    private static readonly int LockHeld = OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream? stream;

    private FolderLock(FileStream? stream)
    {
        this.stream = stream;
    }

    /// <summary>Takes the folder's lock; null when another copy of the game holds it.</summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        foreach (var (mode, access) in new[] { (FileMode.OpenOrCreate, FileAccess.ReadWrite), (FileMode.Open, FileAccess.Read) })
        {
            try
            {
                var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.None };
                if (!OperatingSystem.IsWindows() && mode == FileMode.OpenOrCreate)
                {
                    options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                }

                return new FolderLock(new FileStream(path, options));
            }
            catch (IOException e) when (e.HResult == LockHeld)
            {
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Try the next way in, then run unlocked.
            }
        }

        return new FolderLock(null);
    }

    public void Dispose() => stream?.Dispose();
}
