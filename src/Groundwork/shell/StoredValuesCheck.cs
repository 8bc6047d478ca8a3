using Groundwork.Platform.Logging;
using Groundwork.Platform.Preferences;

namespace Groundwork.Shell;

/// <summary>
/// Looks over the stored keys at launch and says, once a key, which hold a value the game never
/// stores (a save edited by hand, or from another build). The values stay as they are: every reader
/// already treats them by the game's rules, and the line says how.
/// </summary>
public static class StoredValuesCheck
{
    public static void Warn(IPreferenceStore prefs, GameLog log)
    {
        if (prefs.HasKey(PrefKeys.TotalUnlockedLevels) && prefs.GetInt(PrefKeys.TotalUnlockedLevels) is var unlocked and (< 1 or > 16))
        {
            Say(log, PrefKeys.TotalUnlockedLevels, unlocked, "1 to 16", unlocked < 1 ? "only level 1 opens" : "every level is open");
        }

        if (prefs.HasKey(PrefKeys.CurrentLevel) && prefs.GetInt(PrefKeys.CurrentLevel) is var level and (< 1 or > 15))
        {
            Say(log, PrefKeys.CurrentLevel, level, "1 to 15", "it is replaced when a level is chosen");
        }

        if (prefs.HasKey(PrefKeys.IsFirstTime) && prefs.GetInt(PrefKeys.IsFirstTime) is var first and not (1 or 2))
        {
            Say(log, PrefKeys.IsFirstTime, first, "1 or 2", "the first play has been pressed");
        }

        if (prefs.HasKey(PrefKeys.OneTimeSoundCheck) && prefs.GetInt(PrefKeys.OneTimeSoundCheck) is var check and not (0 or 1))
        {
            Say(log, PrefKeys.OneTimeSoundCheck, check, "0 or 1", "the first-run sound step has run");
        }

        if (prefs.HasKey(PrefKeys.Sound) && prefs.GetString(PrefKeys.Sound) is var sound and not ("On" or "Off"))
        {
            // The first run's sound step, still to come, stores "On" over it; after that step the
            // game reads anything but "On" (letter case counts) as off.
            var happens = prefs.GetInt(PrefKeys.OneTimeSoundCheck) == 0
                ? "the first run stores \"On\" over it, so the sound is on"
                : "letter case counts, so the sound is off until the sound button turns it on";
            log.Warning($"{FilePreferenceStore.FileName}: \"{PrefKeys.Sound}\" holds \"{LogText.Printable(sound, 40)}\", not \"On\" or \"Off\"; {happens}");
        }
    }

    private static void Say(GameLog log, string key, int value, string range, string meaning) =>
        log.Warning($"{FilePreferenceStore.FileName}: \"{key}\" holds {value}, outside {range}; {meaning}");
}
