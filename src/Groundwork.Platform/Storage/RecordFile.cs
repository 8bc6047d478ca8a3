using System.Text.Json;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Storage;

/// <summary>
/// A small file of whole-number records by name (records.json: a level's best stars), read once a
/// run and replaced atomically at every change. Entries the game's rule does not accept are dropped
/// one by one with one warning for the file, which is kept aside while the good entries stay; a file
/// that cannot be read at all is kept aside, or left as it is and never written over in that run.
/// </summary>
public sealed class RecordFile
{
    public const string FileName = "records.json";

    // A few hundred bytes hold every level's record: a bigger file is not ours.
    private const int MaxBytes = 64 * 1024;


    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly GameLog log;
    private readonly Func<string, int, bool> accepts;
    private readonly SaveFailures saveFailures;
    private readonly TimeProvider time;
    private bool blocked;

    /// <param name="folder">The data folder, or null to keep the records for this run only.</param>
    /// <param name="accepts">Whether a name and value are a record the game could have written.</param>
    public RecordFile(string? folder, GameLog log, Func<string, int, bool> accepts, SaveFailures? saveFailures = null, TimeProvider? time = null)
    {
        path = folder is null ? null : Path.Combine(folder, FileName);
        this.log = log;
        this.accepts = accepts;
        this.saveFailures = saveFailures ?? new SaveFailures();
        this.time = time ?? TimeProvider.System;
        if (path is not null)
        {
            Load(path);
        }
    }

    /// <summary>Records kept for the run only, any name and value accepted (tests and tools).</summary>
    public RecordFile()
        : this(null, new GameLog(), static (_, _) => true)
    {
    }

    public int Get(string name) => values.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Keeps the record and writes the file at once; a failing write is reported once a run.</summary>
    public void Set(string name, int value)
    {
        values[name] = value;
        Save();
    }

    private void Save()
    {
        if (path is null || blocked)
        {
            return;
        }

        try
        {
            AtomicFile.Write(path, Serialise());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveFailures.Report(log, path, e.Message);
        }
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber(StoreFormat.Key, StoreFormat.Current);
            foreach (var (name, value) in values)
            {
                writer.WriteNumber(name, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void Load(string file)
    {
        AtomicFile.RemoveLeftovers(file);
        byte[] bytes;
        try
        {
            bytes = SmallFile.Read(file, MaxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (InvalidDataException e)
        {
            KeepAside(file, "bad", e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"could not read {file} ({e.Message}); it is left as it is and the stars won are kept for this run only");
            blocked = true;
            return;
        }

        if (Parse(bytes, out var newer) is { } problem)
        {
            KeepAside(file, "bad", problem);
        }
        else if (newer is { } version)
        {
            values.Clear();
            KeepAside(file, "newer", StoreFormat.NewerProblem(version));
        }
    }

    /// <summary>Takes the good entries; returns what is wrong with the file, or null, and the format of a newer one.</summary>
    private string? Parse(byte[] bytes, out int? newer)
    {
        newer = null;
        if (StoredJson.Parse(bytes, out var parsed) is { } problem)
        {
            return problem;
        }

        using (var document = parsed!)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return $"it holds a JSON {document.RootElement.ValueKind} rather than an object";
            }

            var dropped = 0;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.NameEquals(StoreFormat.Key))
                {
                    var reading = StoreFormat.Read(entry.Value, out var version);
                    if (reading == StoreFormat.Reading.Newer)
                    {
                        newer = version;
                        return null;
                    }

                    dropped += reading == StoreFormat.Reading.Invalid ? 1 : 0;
                }
                else if (!Take(entry))
                {
                    dropped++;
                }
            }

            return dropped == 0 ? null : $"{dropped} of its entries are not a record the game keeps";
        }
    }

    private bool Take(JsonProperty entry)
    {
        try
        {
            var name = entry.Name;
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value)
                || !accepts(name, value) || values.ContainsKey(name))
            {
                return false;
            }

            values[name] = value;
            return true;
        }
        catch (InvalidOperationException)
        {
            // A name that is not valid Unicode.
            return false;
        }
    }

    private void KeepAside(string file, string tag, string problem)
    {
        if (AsideFile.Move(file, tag, time, out var error) is not { } aside)
        {
            log.Warning($"{file} is unusable: {problem}; it could not be moved aside ({error}), so it is left as it is, {values.Count} of its records are used and none is saved this run");
            blocked = true;
            return;
        }

        log.Warning($"{file} is unusable: {problem}; moved it aside as {aside} and kept {values.Count} of its records");
        if (values.Count > 0)
        {
            Save();
        }
    }
}
