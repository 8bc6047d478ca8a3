using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Storage;

/// <summary>
/// Says once a run that the data folder takes no writes (read-only, full, or not there), whichever
/// file meets it first: the saves, the records or the log. Later failures are quiet; what could not
/// be written stays in memory and is written again when it next changes.
/// </summary>
public sealed class SaveFailures
{
    private bool reported;

    public void Report(GameLog log, string path, string reason)
    {
        if (reported)
        {
            return;
        }

        reported = true;
        log.Warning($"cannot write {path} ({reason}); the game goes on and keeps its progress in memory for this run");
    }
}
