using System.Text;
using Groundwork.Platform.Files;

namespace Groundwork.Platform.Logging;

/// <summary>
/// The log file: appended line by line and, once it passes its bound, renamed to "name.1" (the one
/// old copy kept, replacing the one before) and begun afresh. The game never writes through a
/// symbolic link under the log's name, nor into a FIFO, a device or a socket.
/// </summary>
public sealed class RotatingFileWriter : TextWriter
{
    /// <summary>The bound of one log file.</summary>
    public const long DefaultMaxBytes = 5L * 1024 * 1024;

    private readonly string path;
    private readonly long maxBytes;
    private StreamWriter writer;
    private long bytes;

    private RotatingFileWriter(string path, long maxBytes, StreamWriter writer, long bytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        this.writer = writer;
        this.bytes = bytes;
    }

    public override Encoding Encoding => writer.Encoding;

    /// <summary>
    /// Opens the log for appending, rotated first when it is at its bound. Throws
    /// <see cref="InvalidDataException"/> when a link, a FIFO, a device or a socket stands at its
    /// name, and <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it
    /// cannot be written.
    /// </summary>
    public static RotatingFileWriter Open(string path, long maxBytes = DefaultMaxBytes)
    {
        switch (FileKinds.Of(path, followLinks: false))
        {
            case FileKind.Link:
                throw new InvalidDataException("it is a symbolic link, which the game does not write through");
            case FileKind.Special:
                throw new InvalidDataException(FileKinds.SpecialReason);
            case FileKind.Regular when new FileInfo(path).Length >= maxBytes:
                File.Move(path, path + ".1", overwrite: true);
                break;
        }

        var stream = OpenStream(path, FileMode.Append);
        return new RotatingFileWriter(path, maxBytes, new StreamWriter(stream), stream.Length);
    }

    public override void Write(char value)
    {
        writer.Write(value);
        bytes++;
    }

    public override void WriteLine(string? value)
    {
        var line = value ?? "";
        var size = Encoding.UTF8.GetByteCount(line) + 1;
        if (bytes > 0 && bytes + size > maxBytes)
        {
            Rotate();
        }

        writer.WriteLine(line);
        bytes += size;
    }

    public override void Flush() => writer.Flush();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            writer.Dispose();
        }

        base.Dispose(disposing);
    }

    private void Rotate()
    {
        writer.Dispose();
        bytes = 0;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old copy cannot be replaced: go on in the same file, trying again a bound later.
            writer = new StreamWriter(OpenStream(path, FileMode.Append));
            return;
        }

        // A fresh file, never one that appeared under the name meanwhile.
        writer = new StreamWriter(OpenStream(path, FileMode.CreateNew));
    }

    private static FileStream OpenStream(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(path, options);
    }
}
