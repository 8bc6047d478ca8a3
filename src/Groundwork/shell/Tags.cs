/*
 * Shares the tag spellings as compile-time strings; Stone1, Stone2 and Stone3 are distinct values,
 * so an equality test against one does not match the other two.
 */
namespace Groundwork.Shell;

/// <summary>The tags that tell objects apart in contact steps.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Ladle = "Ladle";
    public const string Stone1 = "Stone1";
    public const string Stone2 = "Stone2";
    public const string Stone3 = "Stone3";
    public const string Front = "Front";
    public const string Back = "Back";
    public const string Sand = "Sand";
    public const string Obstacle = "Obstacle";
    public const string Untagged = "Untagged";
}
