using System.Diagnostics;

namespace Groundwork.Tests.Support;

/// <summary>Runs mount and umount for the fixtures that need a file system of their own (Linux, as root).</summary>
internal static class Mounts
{
    public static bool Available => OperatingSystem.IsLinux() && Environment.UserName == "root";

    public static void Mount(params string[] args) => Run("mount", args);

    public static void Unmount(string folder) => Run("umount", [folder]);

    private static void Run(string tool, string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)}: {error}");
        }
    }
}
