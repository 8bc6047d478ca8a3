/*
 * Pairs the literal names under which the game's values are saved with the type each one holds.
 * The constants are the saved names themselves, so changing a string leaves values stored under
 * the old name unread. A new key needs both a constant and an entry in Types.
 */
using Groundwork.Platform.Preferences;

namespace Groundwork.Shell;

/// <summary>Every key the game keeps in the preference store, with its type, in one place.</summary>
public static class PrefKeys
{
    /// <summary>
    /// StoredValuesCheck accepts 1 to 16 here, one more than the 15 levels that CurrentLevel may
    /// name.
    /// </summary>
    public const string TotalUnlockedLevels = "TotalUnlockedLevels";
    public const string CurrentLevel = "CurrentLevel";
    public const string NoAdsBuy = "NoAdsBuy";
    /// <summary>
    /// The stored name begins with a lower-case i, unlike the constant.
    /// </summary>
    public const string IsFirstTime = "isFirstTime";
    public const string FailedReason = "FailedReason";
    public const string Sound = "Sound";
    /// <summary>
    /// While this reads 0, the first-run sound step is still to come and will store "On" over
    /// Sound.
    /// </summary>
    public const string OneTimeSoundCheck = "OneTimeSoundCheck";
    public const string Level3PlayFirstTime = "Level3PlayFirstTime";
    public const string Level5PlayFirstTime = "Level5PlayFirstTime";
    public const string Level7PlayFirstTime = "Level7PlayFirstTime";
    public const string Level9PlayFirstTime = "Level9PlayFirstTime";
    public const string Level11PlayFirstTime = "Level11PlayFirstTime";
    public const string Level13PlayFirstTime = "Level13PlayFirstTime";
    public const string Level15PlayFirstTime = "Level15PlayFirstTime";

    /// <summary>
    /// Ordinal comparison makes letter case count, so "IsFirstTime" finds no entry while
    /// "isFirstTime" does.
    /// </summary>
    public static IReadOnlyDictionary<string, PreferenceType> Types { get; } = new Dictionary<string, PreferenceType>(StringComparer.Ordinal)
    {
        [TotalUnlockedLevels] = PreferenceType.Integer,
        [CurrentLevel] = PreferenceType.Integer,
        [NoAdsBuy] = PreferenceType.Integer,
        [IsFirstTime] = PreferenceType.Integer,
        [FailedReason] = PreferenceType.Text,
        [Sound] = PreferenceType.Text,
        [OneTimeSoundCheck] = PreferenceType.Integer,
        [Level3PlayFirstTime] = PreferenceType.Integer,
        [Level5PlayFirstTime] = PreferenceType.Integer,
        [Level7PlayFirstTime] = PreferenceType.Integer,
        [Level9PlayFirstTime] = PreferenceType.Integer,
        [Level11PlayFirstTime] = PreferenceType.Integer,
        [Level13PlayFirstTime] = PreferenceType.Integer,
        [Level15PlayFirstTime] = PreferenceType.Integer,
    };
}
