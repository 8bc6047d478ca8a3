using System.Text.Json;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Storage;

namespace Groundwork.Shell;

/// <summary>
/// The best star rating of each won level, in records.json beside the preferences (not a stored
/// key: the level cards show it, nothing in play reads it). A file that cannot be read counts as no
/// records; a write that fails is logged once and the run goes on.
/// </summary>
public sealed class LevelRecords
{
    public const string FileName = "records.json";

    private readonly string? path;
    private readonly World world;
    private readonly Dictionary<string, int> best;

    private LevelRecords(World world, string? path, Dictionary<string, int> best)
    {
        this.world = world;
        this.path = path;
        this.best = best;
    }

    public static LevelRecords For(World world)
    {
        var folder = world.Services.DataFolder;
        var path = folder is null ? null : Path.Combine(folder, FileName);
        return new LevelRecords(world, path, Read(path));
    }

    /// <summary>The best rating of a level, 0 for one never won.</summary>
    public int Stars(int level) => best.TryGetValue(Key(level), out var s) ? s : 0;

    public void Record(int level, int stars)
    {
        if (level is < 1 or > 15 || stars <= Stars(level))
        {
            return;
        }

        best[Key(level)] = stars;
        if (path is null)
        {
            return;
        }

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(best));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Services.SaveFailures.Report(world.Log, path, e.Message);
        }
    }

    private static string Key(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Dictionary<string, int> Read(string? path)
    {
        try
        {
            if (path is not null && File.Exists(path) && new FileInfo(path).Length < 65536)
            {
                return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path)) ?? [];
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Unreadable records only cost the stars on the cards; progress lives in the preferences.
        }

        return [];
    }
}
