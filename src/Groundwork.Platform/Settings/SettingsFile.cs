using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Settings;

/// <summary>
/// Reads and writes settings.json. A file that cannot be read as settings is kept aside and the
/// defaults apply; a field that breaks its rule takes its default alone.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    private const long MaxBytes = 1 << 20;

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        WriteIndented = true,
    };

    public static GameSettings Load(string folder, GameLog log)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return new GameSettings();
        }

        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                throw new InvalidDataException("the file is too large");
            }

            var fields = JsonNode.Parse(File.ReadAllBytes(path), documentOptions: DocumentOptions) as JsonObject
                ?? throw new InvalidDataException("the file holds no settings");
            SettingsRules.Clean(fields, log);
            var settings = fields.Deserialize<GameSettings>(Options) ?? throw new InvalidDataException("the file holds no settings");
            SettingsCheck.Apply(settings, log);
            return settings;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException)
        {
            var aside = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmssZ", System.Globalization.CultureInfo.InvariantCulture);
            TryMove(path, aside);
            log.Warning($"{FileName} could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, using the default settings");
            return new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} could not be read ({e.Message}); using the default settings");
            return new GameSettings();
        }
    }

    public static byte[] Serialise(GameSettings settings) => JsonSerializer.SerializeToUtf8Bytes(settings, Options);

    /// <summary>The settings as a JSON object, field by field, as the file holds them.</summary>
    public static JsonObject Fields(GameSettings settings) => JsonSerializer.SerializeToNode(settings, Options)!.AsObject();

    /// <summary>
    /// Replaces settings.json atomically with the settings, readable by the player alone, creating
    /// the folder when it is missing. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot be written.
    /// </summary>
    public static void Save(string folder, GameSettings settings)
    {
        PrivateFolder.Create(folder);
        AtomicFile.Write(Path.Combine(folder, FileName), Serialise(settings));
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: false);
        }
        catch (IOException)
        {
            // Keep the broken file where it is rather than lose it.
        }
    }
}
