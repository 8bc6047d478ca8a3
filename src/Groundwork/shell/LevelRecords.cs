using System.Globalization;
using Groundwork.Platform.Objects;

namespace Groundwork.Shell;

/// <summary>
/// The best star rating of each won level, in records.json beside the preferences (not a stored
/// key: the level cards show it, nothing in play reads it). The record file reads it once a run,
/// keeps what it can use of a damaged one and reports a failing write once.
/// </summary>
public sealed class LevelRecords
{
    private const int Levels = 15;
    private const int MaxStars = 3;

    private readonly World world;

    private LevelRecords(World world)
    {
        this.world = world;
    }

    public static LevelRecords For(World world) => new(world);

    /// <summary>A level's number from 1 to 15 and a rating of 1 to 3 stars, as the win screen stores them.</summary>
    public static bool IsRecord(string name, int stars) =>
        stars is >= 1 and <= MaxStars
        && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
        && level is >= 1 and <= Levels && name == Key(level);

    /// <summary>The best rating of a level, 0 for one never won.</summary>
    public int Stars(int level) => world.Services.Records.Get(Key(level));

    public void Record(int level, int stars)
    {
        if (level is < 1 or > Levels || stars <= Stars(level))
        {
            return;
        }

        world.Services.Records.Set(Key(level), stars);
    }

    private static string Key(int level) => level.ToString(CultureInfo.InvariantCulture);
}
