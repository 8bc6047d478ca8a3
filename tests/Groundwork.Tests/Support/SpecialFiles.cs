using System.Diagnostics;
using System.Net.Sockets;

namespace Groundwork.Tests.Support;

/// <summary>Puts a FIFO, a device or a socket where the game expects one of its files (Unix only).</summary>
internal static class SpecialFiles
{
    /// <summary>
    /// Makes a "fifo", a "device" (one that reads zeros without end: made with mknod as root, else a
    /// link to /dev/zero) or a "socket" at <paramref name="path"/>; dispose the result after the run.
    /// </summary>
    public static IDisposable? Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "fifo":
                Run("mkfifo", path);
                return null;
            case "device" when Mounts.Available:
                Run("mknod", path, "c", "1", "5");
                return null;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                return null;
            default:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
        }
    }

    private static void Run(string tool, params string[] args)
    {
        using var process = Process.Start(tool, args);
        process.WaitForExit();
    }
}
