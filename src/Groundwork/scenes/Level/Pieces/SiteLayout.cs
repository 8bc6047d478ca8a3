using System.Numerics;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// Where each level sits on the one big site: fifteen zones on a five by three grid, each with its
/// machine's spawn point near the zone's south end, facing north (+Z) up the zone.
/// </summary>
public static class SiteLayout
{
    public const float ZoneSpacingX = 150f;
    public const float ZoneSpacingZ = 260f;
    public const float ZoneWidth = 120f;
    public const float ZoneLength = 230f;
    public const float SpawnBack = 90f;

    public static Vector2 GroundSize => new((ZoneSpacingX * 5) + 120f, (ZoneSpacingZ * 3) + 120f);

    /// <summary>The centre of played level <paramref name="level"/>'s zone.</summary>
    public static Vector3 ZoneOrigin(int level)
    {
        var col = (level - 1) % 5;
        var row = (level - 1) / 5;
        return new Vector3((col - 2) * ZoneSpacingX, 0, (row - 1) * ZoneSpacingZ);
    }

    /// <summary>Where played level <paramref name="level"/>'s machine starts.</summary>
    public static Vector3 Spawn(int level) => ZoneOrigin(level) + new Vector3(0, 0.05f, -SpawnBack);
}
