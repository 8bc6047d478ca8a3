using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Storage;

/// <summary>
/// Says once a run that the data folder takes no writes (read-only, full, or not there), whichever
/// file meets it first: the saves, the records or the log. Later failures are quiet; what could not
/// be written stays in memory and is written again when it next changes.
/// </summary>
public sealed class SaveFailures
{
    private int reported;

    public bool HasReported => Volatile.Read(ref reported) != 0;

    public void Report(GameLog log, string path, string reason)
    {
        if (Interlocked.Exchange(ref reported, 1) == 0)
        {
            log.Warning($"cannot write {path} ({reason}); the game goes on and keeps its progress in memory for this run");
        }
    }
}
