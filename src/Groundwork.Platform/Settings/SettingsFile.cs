using System.Text.Json;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>Reads settings.json; a file that cannot be read as settings is kept aside and the defaults apply.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    private const long MaxBytes = 1 << 20;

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

            var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllBytes(path), Options)
                ?? throw new InvalidDataException("the file holds no settings");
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
