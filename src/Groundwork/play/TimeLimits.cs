using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>Each level's regular time limit, and for seven levels a shorter one for the very first play.</summary>
public static class TimeLimits
{
    private static readonly (float Regular, string? Key, float FirstPlay)[] Levels =
    [
        (120, null, 0),
        (220, null, 0),
        (180, PrefKeys.Level3PlayFirstTime, 45),
        (150, null, 0),
        (240, PrefKeys.Level5PlayFirstTime, 120),
        (150, null, 0),
        (180, PrefKeys.Level7PlayFirstTime, 100),
        (250, null, 0),
        (150, PrefKeys.Level9PlayFirstTime, 50),
        (90, null, 0),
        (180, PrefKeys.Level11PlayFirstTime, 120),
        (165, null, 0),
        (160, PrefKeys.Level13PlayFirstTime, 100),
        (250, null, 0),
        (150, PrefKeys.Level15PlayFirstTime, 90),
    ];

    /// <summary>The limits of a level; any number outside 1 to 15 gets 40 seconds.</summary>
    public static (float Regular, string? FirstPlayKey, float FirstPlay) For(int level) =>
        level is >= 1 and <= 15 ? Levels[level - 1] : (40, null, 0);
}
