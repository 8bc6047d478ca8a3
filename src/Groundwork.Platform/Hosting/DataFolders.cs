/*
 * Works out two folder paths from the override, then the environment, then the system's defaults;
 * it creates nothing, so a returned folder may not exist yet.
 */
namespace Groundwork.Platform.Hosting;

/// <summary>Where saves and settings live: the --data-dir folder, else the platform's own places.</summary>
public static class DataFolders
{
    private const string AppFolder = "groundwork";

    public static string Data(string? dataDir, Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            // A relative override resolves against the current directory, and no app folder is
            // appended; Config does the same, so saves and settings then share one folder.
            return Path.GetFullPath(dataDir);
        }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Groundwork");
        }

        var xdg = env("XDG_DATA_HOME");
        // A relative value counts as unset: "/x" gives "/x/groundwork", while "x" falls back to
        // ".local/share/groundwork" under the home folder.
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, AppFolder)
            : Path.Combine(Home(env), ".local", "share", AppFolder);
    }

    public static string Config(string? dataDir, Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            return Path.GetFullPath(dataDir);
        }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Groundwork");
        }

        var xdg = env("XDG_CONFIG_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, AppFolder)
            : Path.Combine(Home(env), ".config", AppFolder);
    }

    /// <summary>
    /// An empty HOME counts as missing, which keeps the fallback paths above from turning relative.
    /// </summary>
    private static string Home(Func<string, string?> env) =>
        env("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
