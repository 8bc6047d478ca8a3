using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Tracing;

namespace Groundwork.Platform.Settings;

/// <summary>
/// The player's settings while the game runs. A screen edits <see cref="Current"/> and commits;
/// the commit names each field that really changed in the trace and tells the listeners (the
/// audio, the window), and the end of that frame writes settings.json once. A commit that changes
/// nothing writes nothing.
/// </summary>
public sealed class SettingsStore
{
    private readonly string? folder;
    private readonly GameLog log;
    private readonly Trace trace;
    private readonly SaveFailures saveFailures;
    private JsonObject committed;
    private bool unsaved;
    private bool failing;

    /// <param name="folder">Where settings.json lives, or null to keep the settings for this run only.</param>
    /// <param name="saveFailures">Shared with the run's other writers, so a folder that takes no writes is reported once.</param>
    public SettingsStore(StoredSettings current, string? folder, GameLog log, Trace trace, SaveFailures? saveFailures = null)
    {
        Current = current;
        this.folder = folder;
        this.log = log;
        this.trace = trace;
        this.saveFailures = saveFailures ?? new SaveFailures();
        committed = SettingsFile.Fields(current);
    }

    /// <summary>Settings kept for the run only, with no log or trace (tests and tools).</summary>
    public SettingsStore(StoredSettings? current = null)
        : this(current ?? new StoredSettings(), null, new GameLog(), Trace.None)
    {
    }

    public StoredSettings Current { get; }

    /// <summary>Raised after a commit that changed something, with the settings as they now stand.</summary>
    public event Action<StoredSettings>? Changed;

    /// <summary>Takes the edits made to <see cref="Current"/> since the last commit.</summary>
    public void Commit()
    {
        var now = SettingsFile.Fields(Current);
        var changed = false;
        foreach (var (name, value) in now)
        {
            committed.TryGetPropertyValue(name, out var before);
            if (JsonNode.DeepEquals(before, value))
            {
                continue;
            }

            changed = true;
            TraceChange(name, value);
        }

        if (!changed)
        {
            return;
        }

        committed = now;
        unsaved = true;
        Changed?.Invoke(Current);
    }

    /// <summary>Writes settings.json if a commit changed it; the world calls it at the end of every frame.</summary>
    public void EndFrame()
    {
        if (!unsaved || folder is null)
        {
            return;
        }

        unsaved = false;
        try
        {
            SettingsFile.Save(folder, Current);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                saveFailures.Report(log, Path.Combine(folder, SettingsFile.FileName), e.Message);
            }

            failing = true;
        }
    }

    private void TraceChange(string name, JsonNode? value)
    {
        if (!trace.Enabled)
        {
            return;
        }

        var json = trace.Begin("setting");
        json.WriteString("key", name);
        json.WritePropertyName("value");
        if (value is null)
        {
            json.WriteNullValue();
        }
        else
        {
            value.WriteTo(json);
        }

        trace.End();
    }
}
