namespace Groundwork.Platform.Storage;

/// <summary>Folders for saves, settings and the log: on Unix only their owner can open them.</summary>
public static class PrivateFolder
{
    /// <summary>Creates the folder and any missing parents; an existing folder is left as it is.</summary>
    public static void Create(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
