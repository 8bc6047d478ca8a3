namespace Groundwork.Play;

/// <summary>
/// Each level's regular time limit, and for some a shorter one for the very first play: a view over
/// the limits that the levels declare, handed to the timer by the level scene.
/// </summary>
public sealed class TimeLimits(IReadOnlyList<TimeLimits.Limit> limits)
{
    /// <summary>What a level number outside the list gets: 40 seconds, no first-play limit.</summary>
    private static readonly Limit Fallback = new(40);

    /// <summary>Entry N-1 is level N.</summary>
    public IReadOnlyList<Limit> Levels { get; } = limits;

    /// <summary>The limits of <paramref name="level"/>; any number outside the list gets 40 seconds.</summary>
    public Limit For(int level) => level >= 1 && level <= Levels.Count ? Levels[level - 1] : Fallback;

    /// <summary>
    /// A level's limits in seconds. A level with a first-play key gets <paramref name="FirstPlay"/>
    /// on the start that finds the key absent, and <paramref name="Regular"/> on every later one.
    /// </summary>
    public readonly record struct Limit(float Regular, string? FirstPlayKey = null, float FirstPlay = 0);
}
