using Groundwork.Play;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// The fifteen played levels in order, each declared in its own file, and the views over them that
/// the level manager and the timer are handed.
/// </summary>
public static class LevelList
{
    /// <summary>Entry N-1 is played level N.</summary>
    public static readonly IReadOnlyList<LevelDefinition> All =
    [
        Level01.Definition, Level02.Definition, Level03.Definition, Level04.Definition, Level05.Definition,
        Level06.Definition, Level07.Definition, Level08.Definition, Level09.Definition, Level10.Definition,
        Level11.Definition, Level12.Definition, Level13.Definition, Level14.Definition, Level15.Definition,
    ];

    /// <summary>Each level's setup row.</summary>
    public static readonly LevelTable Table = new([.. All.Select(l => l.Setup)]);

    /// <summary>Each level's time limits.</summary>
    public static readonly TimeLimits TimeLimits = new([.. All.Select(l => l.Limits)]);
}
