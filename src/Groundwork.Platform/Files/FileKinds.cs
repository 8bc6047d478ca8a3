using System.Runtime.InteropServices;

namespace Groundwork.Platform.Files;

/// <summary>
/// Tells a regular file from a FIFO, a device or a socket before the game opens it: opening a FIFO
/// waits for a writer, and a device reads without end. .NET's file information shows these as
/// ordinary empty files, so on Linux the kind comes from the kernel itself.
/// </summary>
public static partial class FileKinds
{
    /// <summary>Why a FIFO, a device or a socket is refused, as a log line says it.</summary>
    public const string SpecialReason = "it is a FIFO, a device or a socket rather than a file";

    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeFolder = 0x4000;
    private const int TypeLink = 0xA000;

    /// <summary>The kind of file at <paramref name="path"/>; a link is followed unless <paramref name="followLinks"/> is false.</summary>
    public static FileKind Of(string path, bool followLinks = true)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path, followLinks);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than statx (glibc 2.28): the kinds .NET can tell apart will do.
            }
        }

        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget is not null)
        {
            return FileKind.Link;
        }

        return Directory.Exists(path) ? FileKind.Folder : info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    private static FileKind OfLinux(string path, bool followLinks)
    {
        var buffer = new byte[StatxSize];
        if (Statx(AtCurrentFolder, path, followLinks ? 0 : AtNoFollow, StatxType, buffer) != 0)
        {
            return FileKind.Missing;
        }

        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeFolder => FileKind.Folder,
            TypeLink => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);
}
