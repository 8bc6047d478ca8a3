using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Settings;

/// <summary>
/// Reads and writes settings.json. A file that cannot be read as settings is kept aside and the
/// defaults apply; a field that breaks its rule takes its default alone. A file that cannot be
/// opened, or kept aside, is left as it stands and is not written over in that run.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    private const int MaxBytes = 1 << 20;


    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        WriteIndented = true,
    };

    /// <summary>The settings the game starts with, and whether settings.json may be written in this run.</summary>
    public readonly record struct Loaded(StoredSettings Settings, bool Writable);

    /// <param name="game">The game's own fields beside the host's, or null for the host's alone.</param>
    public static StoredSettings Load(string folder, ISettingsPart? game, GameLog log) => Read(folder, game, log).Settings;

    /// <inheritdoc cref="Load"/>
    public static Loaded Read(string folder, ISettingsPart? game, GameLog log)
    {
        var path = Path.Combine(folder, FileName);
        AtomicFile.RemoveLeftovers(path);
        byte[] bytes;
        try
        {
            bytes = SmallFile.Read(path, MaxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(new StoredSettings(game), true);
        }
        catch (InvalidDataException e)
        {
            return KeepAside(path, "bad", e.Message, game, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} could not be read ({e.Message}); it is left as it is and the default settings are used for this run only");
            return new(new StoredSettings(game), false);
        }

        try
        {
            var fields = JsonNode.Parse(StoredJson.WithoutBom(bytes).Span, documentOptions: DocumentOptions) as JsonObject
                ?? throw new InvalidDataException("the file holds no settings");
            if (TakeFormat(fields, log) is { } newer)
            {
                return KeepAside(path, "newer", StoreFormat.NewerProblem(newer), game, log);
            }

            return new(Typed(fields, game, log), true);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException or ArgumentException or InvalidOperationException or FormatException or OverflowException)
        {
            // Whatever the bytes are (a duplicate field, a broken surrogate, a number beyond any type), they are not settings.
            return KeepAside(path, "bad", LogText.Printable(e.Message, 120), game, log);
        }
    }

    /// <summary>The file as it is written: its format first, then every field.</summary>
    public static byte[] Serialise(StoredSettings settings)
    {
        var file = new JsonObject { [StoreFormat.Key] = StoreFormat.Current };
        foreach (var (name, value) in Fields(settings).ToList())
        {
            file[name] = value?.DeepClone();
        }

        return JsonSerializer.SerializeToUtf8Bytes(file, Options);
    }

    /// <summary>The settings as a JSON object, field by field, as the file holds them.</summary>
    public static JsonObject Fields(StoredSettings settings) => settings.Fields(Options);

    /// <summary>One warning for a value the game cannot use, naming the default that takes its place.</summary>
    public static void Reject(GameLog log, string name, string? value, string rule, string fallback) =>
        log.Warning($"{FileName}: {name} '{LogText.Printable(value, 80)}' {rule}; using {fallback}");

    /// <summary>
    /// Replaces settings.json atomically with the settings, readable by the player alone, creating
    /// the folder when it is missing. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot be written.
    /// </summary>
    public static void Save(string folder, StoredSettings settings)
    {
        PrivateFolder.Create(folder);
        AtomicFile.Write(Path.Combine(folder, FileName), Serialise(settings));
    }

    /// <summary>Removes the format field; gives the format of a newer file, or null for one this build reads.</summary>
    private static int? TakeFormat(JsonObject fields, GameLog log)
    {
        if (!fields.TryGetPropertyValue(StoreFormat.Key, out var node))
        {
            return null;
        }

        fields.Remove(StoreFormat.Key);
        using var document = JsonDocument.Parse(node?.ToJsonString() ?? "null");
        switch (StoreFormat.Read(document.RootElement, out var version))
        {
            case StoreFormat.Reading.Newer:
                return version;
            case StoreFormat.Reading.Invalid:
                log.Warning($"{FileName}: {StoreFormat.Key} must be a whole number from 1, not {LogText.Printable(node?.ToJsonString(), 40)}; reading it as format {StoreFormat.Current}");
                break;
        }

        return null;
    }

    /// <summary>
    /// Each part's fields out of the file, after its rules dropped the fields of a wrong type; the
    /// fields no part knows are kept as they are.
    /// </summary>
    private static StoredSettings Typed(JsonObject fields, ISettingsPart? game, GameLog log)
    {
        var host = HostSettingsRules.Part;
        Clean(host, fields, log);
        if (game is not null)
        {
            Clean(game, fields, log);
        }

        var hostValues = (HostSettings)host.Read(fields, Options);
        var gameValues = game?.Read(fields, Options);
        var hostFields = Names(host);
        var gameFields = game is null ? null : Names(game);
        var unknown = new JsonObject();
        foreach (var (name, value) in fields)
        {
            if (!hostFields.ContainsKey(name) && gameFields?.ContainsKey(name) != true)
            {
                unknown[name] = value?.DeepClone();
            }
        }

        host.Check(hostValues, log);
        if (game is not null)
        {
            game.Check(gameValues!, log);
        }

        return new StoredSettings(hostValues, game, gameValues, unknown);
    }

    private static void Clean(ISettingsPart part, JsonObject fields, GameLog log)
    {
        foreach (var rule in part.Rules)
        {
            rule.Clean(fields, log);
        }
    }

    /// <summary>The part's fields by name, at their defaults.</summary>
    private static JsonObject Names(ISettingsPart part) => part.Write(part.Defaults(), Options);

    private static Loaded KeepAside(string path, string tag, string problem, ISettingsPart? game, GameLog log)
    {
        if (AsideFile.Move(path, tag, TimeProvider.System, out var error) is { } aside)
        {
            log.Warning($"{FileName} could not be read ({problem}); kept as {aside}, using the default settings");
            return new(new StoredSettings(game), true);
        }

        log.Warning($"{FileName} could not be read ({problem}); it could not be moved aside ({error}), so it is left as it is and the default settings are used for this run only");
        return new(new StoredSettings(game), false);
    }
}
