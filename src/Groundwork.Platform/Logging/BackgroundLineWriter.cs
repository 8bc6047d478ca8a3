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
    private volatile string? failure;
    private int disposed;

    public BackgroundLineWriter(TextWriter target, bool ownsTarget, string name)
    {
        this.target = target;
        this.ownsTarget = ownsTarget;
        thread = new Thread(Pump) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>
    /// Opens a file afresh whose lines are written in the background; null when it cannot be
    /// opened. A file it creates is readable by its owner only, on Unix.
    /// </summary>
    public static BackgroundLineWriter? OpenFile(string path, out string? error)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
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

    /// <summary>
    /// Opens the game's log for appending, rotated at its bound (see <see cref="RotatingFileWriter"/>);
    /// null with the reason when it cannot be used, <paramref name="refused"/> when what stands at
    /// its name is no file of the game's.
    /// </summary>
    public static BackgroundLineWriter? OpenLog(string path, out string? error, out bool refused)
    {
        refused = false;
        try
        {
            var file = RotatingFileWriter.Open(path);
            error = null;
            return new BackgroundLineWriter(file, true, Path.GetFileName(path));
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            refused = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Why the writer stopped writing (a full disk), or null while it writes; read it once disposed.</summary>
    public string? Failure => failure;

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

        // Closing a writer waits for its last lines: this runs once, as the run ends, never in a frame.
#pragma warning disable RS0030
        thread.Join();
#pragma warning restore RS0030
        if (!ownsTarget)
        {
            return;
        }

        try
        {
            target.Dispose();
        }
        catch (IOException e)
        {
            failure ??= e.Message;
        }
    }

    private void Pump()
    {
        var reader = lines.Reader;

        // The writer's own thread waits for lines, so the frame's thread never does.
#pragma warning disable RS0030
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
#pragma warning restore RS0030
        {
            try
            {
                while (reader.TryRead(out var line))
                {
                    if (failure is null)
                    {
                        target.WriteLine(line);
                    }
                }

                if (failure is null)
                {
                    target.Flush();
                }
            }
            catch (IOException e)
            {
                // A full disk or a closed terminal ends the writing; the lines still queued are let go
                // and the game goes on. Whoever owns the writer says so once.
                failure = e.Message;
            }
        }
    }
}
