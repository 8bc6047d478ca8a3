using Groundwork.Platform.Preferences;

namespace Groundwork.CrashWriter;

/// <summary>
/// What one round stores: the round's number under three integer keys and a text whose length
/// changes from round to round, so a half-written file could not pass for a whole one.
/// </summary>
public static class Rounds
{
    public const string Counter = "CurrentLevel";

    public static readonly string[] IntegerKeys = [Counter, "TotalUnlockedLevels", "OneTimeSoundCheck"];

    public const string TextKey = "FailedReason";

    public static IReadOnlyDictionary<string, PreferenceType> Schema { get; } = new Dictionary<string, PreferenceType>
    {
        [Counter] = PreferenceType.Integer,
        ["TotalUnlockedLevels"] = PreferenceType.Integer,
        ["OneTimeSoundCheck"] = PreferenceType.Integer,
        [TextKey] = PreferenceType.Text,
    };

    public static void Store(IPreferenceStore store, int round)
    {
        foreach (var key in IntegerKeys)
        {
            store.SetInt(key, round);
        }

        store.SetString(TextKey, Text(round));
    }

    /// <summary>The text of a round: its number and a tail of 0 to 4,000 characters.</summary>
    public static string Text(int round) => $"{round}:{new string('x', round * 997 % 4001)}";
}
