namespace Groundwork.Platform.Files;

/// <summary>What stands at a path, as far as the stores care.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,

    /// <summary>A FIFO, a device or a socket: reading one may never end, writing one goes anywhere.</summary>
    Special,
}
