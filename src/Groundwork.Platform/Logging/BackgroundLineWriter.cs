using System.Threading.Channels;

namespace Groundwork.Platform.Logging;

/// <summary>
/// Hands lines to a writer thread so the frame loop never waits on a disk or a terminal. Each batch
/// is flushed as soon as it is written, so a tool following the file sees lines within moments;
/// disposing drains everything that was queued.
/// </summary>
public sealed class BackgroundLineWriter : ILineWriter
{
    private readonly Channel<string> lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly TextWriter target;
    private readonly Thread thread;
    private readonly bool ownsTarget;
    private int disposed;

    public BackgroundLineWriter(TextWriter target, bool ownsTarget, string name)
    {
        this.target = target;
        this.ownsTarget = ownsTarget;
        thread = new Thread(Pump) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>
    /// Opens (appending) a file whose lines are written in the background; null when it cannot be
    /// opened. A file it creates is readable by its owner only, on Unix.
    /// </summary>
    public static BackgroundLineWriter? OpenFile(string path, bool append, out string? error)
    {
        var options = new FileStreamOptions
        {
            Mode = append ? FileMode.Append : FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            var stream = new FileStream(path, options);
            error = null;
            return new BackgroundLineWriter(new StreamWriter(stream) { AutoFlush = false }, true, Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    public void WriteLine(string line)
    {
        if (Volatile.Read(ref disposed) == 0)
        {
            lines.Writer.TryWrite(line);
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }

        lines.Writer.TryComplete();
        thread.Join();
        if (ownsTarget)
        {
            target.Dispose();
        }
    }

    private void Pump()
    {
        var reader = lines.Reader;
        try
        {
            while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
            {
                while (reader.TryRead(out var line))
                {
                    target.WriteLine(line);
                }

                target.Flush();
            }
        }
        catch (IOException)
        {
            // A full disk or a closed terminal ends the log quietly; the game goes on.
        }
    }
}
