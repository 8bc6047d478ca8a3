/*
 * Checks the one warning that StoredValuesCheck.Warn logs when the stored sound value matches "On"
 * in all but letter case, with preferences in memory and the log captured by a sink.
 */
using Groundwork.Platform.Logging;
using Groundwork.Platform.Preferences;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Shell;

public class StoredValuesCheckTests
{
    [Theory]
    [InlineData(1, "prefs.json: \"Sound\" holds \"ON\", not \"On\" or \"Off\"; letter case counts, so the sound is off until the sound button turns it on")]
    [InlineData(null, "prefs.json: \"Sound\" holds \"ON\", not \"On\" or \"Off\"; the first run stores \"On\" over it, so the sound is on")]
    public void A_hand_written_sound_value_is_named_with_what_the_game_will_do_with_it(int? soundCheck, string warning)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.Sound, "ON");
        // The null case leaves the one-time check key unset, as on a first run, which turns the
        // predicted outcome from off to on.
        if (soundCheck is { } check)
        {
            prefs.SetInt(PrefKeys.OneTimeSoundCheck, check);
        }

        var sink = new RecordingLogSink();
        var log = new GameLog();
        log.AddSink(sink);
        StoredValuesCheck.Warn(prefs, log);

        Assert.Equal([warning], sink.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }
}
