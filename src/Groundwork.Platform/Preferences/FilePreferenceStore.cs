using System.Buffers;
using System.Text.Json;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Preferences;

/// <summary>
/// The preferences kept in prefs.json in the data folder, a flat JSON object of integers and strings.
/// The stores of a frame reach the disk together at the end of that frame, in one atomic replace of
/// the file. A file that cannot be trusted is moved aside with a warning and never written over; the
/// run goes on from whatever of it was well-formed, and the file is rewritten at the next frame's end.
/// A failing disk costs one warning; the values stay readable in memory and every later store tries
/// the disk again, quietly.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    // Far beyond what the game's keys need: a bigger file is not ours and is not read.
    private const int MaxFileBytes = 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> output = new();
    private readonly string folder;
    private readonly string path;
    private readonly GameLog log;
    private readonly IReadOnlyDictionary<string, PreferenceType>? schema;
    private readonly TimeProvider time;
    private readonly SaveFailures saveFailures;
    private bool unsaved;
    private bool saveBlocked;
    private bool saveFailing;

    /// <param name="schema">The known keys and their types: a known key of another JSON kind in the file is dropped.</param>
    /// <param name="time">The clock that stamps the name of a file moved aside.</param>
    /// <param name="saveFailures">Shared with the run's other writers, so a folder that takes no writes is reported once.</param>
    public FilePreferenceStore(
        string dataFolder,
        GameLog log,
        IReadOnlyDictionary<string, PreferenceType>? schema = null,
        TimeProvider? time = null,
        SaveFailures? saveFailures = null)
    {
        folder = dataFolder;
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.schema = schema;
        this.time = time ?? TimeProvider.System;
        this.saveFailures = saveFailures ?? new SaveFailures();
        Load();
    }

    public event Action<string, object>? Stored;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int i && i == value)
        {
            return;
        }

        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old is string s && s == value)
        {
            return;
        }

        Set(key, value);
    }

    public void EndFrame()
    {
        if (!unsaved || saveBlocked)
        {
            return;
        }

        unsaved = false;
        try
        {
            AtomicFile.Write(path, Serialize());
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing)
            {
                saveFailures.Report(log, path, e.Message);
            }

            saveFailing = true;
        }
    }

    private void Set(string key, object value)
    {
        values[key] = value;
        unsaved = true;
        Stored?.Invoke(key, value);
    }

    private ReadOnlySpan<byte> Serialize()
    {
        output.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(output, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(StoreFormat.Key, StoreFormat.Current);
            foreach (var (key, value) in values)
            {
                if (value is int i)
                {
                    writer.WriteNumber(key, i);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        return output.WrittenSpan;
    }

    private void Load()
    {
        try
        {
            PrivateFolder.Create(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveFailures.Report(log, folder, e.Message);
            saveFailing = true;
            return;
        }

        AtomicFile.RemoveLeftovers(path);
        byte[] bytes;
        try
        {
            bytes = SmallFile.Read(path, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (InvalidDataException e)
        {
            MoveAside("bad", e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"could not read {path} ({e.Message}); it is left as it is and the preferences are kept for this run only");
            saveBlocked = true;
            return;
        }

        var problem = Parse(bytes, out var newer);
        if (newer is { } version)
        {
            values.Clear();
            MoveAside("newer", StoreFormat.NewerProblem(version));
        }
        else if (problem is not null)
        {
            MoveAside("bad", problem);
        }
    }

    /// <summary>Takes the well-formed entries of the file; returns what is wrong with it, or null, and the format of a newer file.</summary>
    private string? Parse(byte[] bytes, out int? newer)
    {
        newer = null;
        if (StoredJson.Parse(bytes, out var parsed) is { } problem)
        {
            return problem;
        }

        using (var document = parsed!)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return $"it holds a JSON {root.ValueKind} rather than an object";
            }

            var dropped = 0;
            foreach (var entry in root.EnumerateObject())
            {
                if (entry.NameEquals(StoreFormat.Key))
                {
                    switch (StoreFormat.Read(entry.Value, out var version))
                    {
                        case StoreFormat.Reading.Newer:
                            newer = version;
                            return null;
                        case StoreFormat.Reading.Invalid:
                            dropped++;
                            break;
                    }
                }
                else if (Read(entry) is { } kept)
                {
                    values[kept.Key] = kept.Value;
                }
                else
                {
                    dropped++;
                }
            }

            return dropped == 0 ? null : $"{dropped} of its entries are not a key with an integer or a string of the right type";
        }
    }

    private KeyValuePair<string, object>? Read(JsonProperty entry)
    {
        try
        {
            var key = entry.Name;
            object? value = entry.Value.ValueKind switch
            {
                JsonValueKind.Number when entry.Value.TryGetInt32(out var i) => i,
                JsonValueKind.String => entry.Value.GetString(),
                _ => null,
            };
            if (value is null || (schema is not null && schema.TryGetValue(key, out var type)
                && type != (value is int ? PreferenceType.Integer : PreferenceType.Text)))
            {
                return null;
            }

            return new(key, value);
        }
        catch (InvalidOperationException)
        {
            // A name or a string that is not valid Unicode.
            return null;
        }
    }

    private void MoveAside(string tag, string problem)
    {
        if (AsideFile.Move(path, tag, time, out var error) is not { } aside)
        {
            log.Warning($"{path} is unusable: {problem}; it could not be moved aside ({error}), so it is left as it is, {values.Count} of its values are used and nothing is saved this run");
            saveBlocked = true;
            return;
        }

        log.Warning($"{path} is unusable: {problem}; moved it aside as {aside} and kept {values.Count} of its values");
        unsaved = true;
    }
}
