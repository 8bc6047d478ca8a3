namespace Groundwork.Tests.Support;

/// <summary>
/// Makes a folder refuse every write (new files, renames, removals) until disposed: by its mode,
/// or, where permissions do not bind (run as root), by mounting it over itself read-only.
/// </summary>
internal sealed class Unwritable : IDisposable
{
    private static readonly UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string folder;
    private readonly bool mounted;

    public Unwritable(string folder)
    {
        this.folder = folder;
        if (Mounts.Available)
        {
            Mounts.Mount("--bind", folder, folder);
            Mounts.Mount("-o", "remount,bind,ro", folder);
            mounted = true;
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    public void Dispose()
    {
        if (mounted)
        {
            Mounts.Unmount(folder);
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, OwnerOnly);
        }
    }
}
