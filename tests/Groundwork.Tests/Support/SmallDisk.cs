namespace Groundwork.Tests.Support;

/// <summary>A tiny tmpfs mounted on a fresh folder, to fill as a player's full disk is; null where it cannot be mounted (not Linux, not root).</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TempFolder temp = new();

    private SmallDisk(int kilobytes)
    {
        Path = temp["disk"];
        Directory.CreateDirectory(Path);
        Mounts.Mount("-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", Path);
    }

    public string Path { get; }

    public static SmallDisk? Mount(int kilobytes) => Mounts.Available ? new SmallDisk(kilobytes) : null;

    /// <summary>Takes up every free byte with one file.</summary>
    public void Fill()
    {
        using var stream = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Mounts.Unmount(Path);
        temp.Dispose();
    }
}
