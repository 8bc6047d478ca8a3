/*
 * Runs the settings screen by script and checks the events, the dumped controls and the
 * settings.json file left in the run's data folder. A HeadlessRun can be played more than once on
 * the same folder, which is how the tests imitate a restart; its events then describe the latest
 * launch only. The dump helpers at the end find an object by name and read its text, value or
 * active state.
 */
using System.Text.Json;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Screens;

/// <summary>The settings screen through the command line: every setting changed by a script, applied, and kept for the next launch.</summary>
public sealed class SettingsRunTests
{
    /// <summary>
    /// The blank last line makes the text end in a line break, so further commands can be appended
    /// directly.
    /// </summary>
    private const string ToSettings = """
        wait-scene Menu 3
        wait 2
        click Settings
        wait-scene Settings 2

        """;

    /// <summary>
    /// Touches every control once. After BindGas is clicked the next key, I, becomes the new
    /// binding; with nothing left waiting for a key, Escape then leaves for the menu.
    /// </summary>
    private const string ChangeEverything = ToSettings + """
        slider Volume 0.5
        slider UiScale 0.85
        slider CameraSensitivity 2
        click InvertOrbit
        click Fullscreen
        click WindowSize
        click Vsync
        click PauseOnFocusLoss
        click ArmPattern
        click OnScreenControls
        click BindGas
        frames 2
        key I
        frames 2
        key Escape
        wait-scene Menu 2
        quit

        """;

    [Fact]
    public void Every_setting_a_script_changes_is_applied_at_once_and_kept_across_a_restart()
    {
        using var run = new HeadlessRun();
        Assert.Equal(0, run.Play(ChangeEverything));

        // ToDictionary throws on a repeated key, so this also proves that each setting was
        // reported only once. The raw text keeps the JSON form, which is why the string values
        // below carry their quotes.
        var changed = run.Events("setting").ToDictionary(e => e.GetProperty("key").GetString()!, e => e.GetProperty("value").GetRawText());
        // Eleven controls give twelve entries, because the one click on WindowSize sets both width
        // and height.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["volume"] = "0.5",
                ["uiScale"] = "0.85",
                ["cameraSensitivity"] = "2",
                ["invertOrbit"] = "true",
                ["fullscreen"] = "true",
                ["width"] = "1600",
                ["height"] = "900",
                ["vsync"] = "false",
                ["pauseOnFocusLoss"] = "false",
                ["armPattern"] = "\"sae\"",
                ["onScreenControls"] = "\"always\"",
                ["keys"] = """{"Gas":"I"}""",
            },
            changed);
        Assert.Equal(["Boot", "Menu", "Loading", "Settings", "Loading", "Menu"], run.Scenes());

        // The second launch on the same folder shows every value as the first left it, and writes nothing.
        var path = Path.Combine(run.DataDir, "settings.json");
        // Taken between the two launches; the same time at the end means the second launch did not
        // rewrite the file.
        var written = File.GetLastWriteTimeUtc(path);
        Assert.Equal(0, run.Play(ToSettings + "dump\nquit\n"));
        var dump = run.Events("dump")[0];
        Assert.Equal(0.5, Value(dump, "Volume"));
        Assert.Equal(0.85, Value(dump, "UiScale"), 3);
        Assert.Equal(2, Value(dump, "CameraSensitivity"));
        Assert.Equal("50%", Text(dump, "VolumeValue"));
        Assert.Equal(
            ["On", "On", "1600 x 900", "Off", "Off", "SAE", "Always", "I"],
            new[] { "InvertOrbit", "Fullscreen", "WindowSize", "Vsync", "PauseOnFocusLoss", "ArmPattern", "OnScreenControls", "BindGas" }.Select(n => Text(dump, n)));
        Assert.Empty(run.Events("setting"));
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void A_key_taken_by_another_control_marks_both_and_Escape_while_waiting_keeps_the_old_key()
    {
        using var run = new HeadlessRun();
        // C already works the camera view, yet it is accepted for Gas and the clash is reported.
        // The second half starts a binding for Reverse and abandons it with Escape.
        Assert.Equal(0, run.Play(ToSettings + "click BindGas\nframes 2\nkey C\nframes 2\ndump\nclick BindReverse\nframes 2\nkey Escape\nframes 2\ndump\nquit\n"));

        var clash = run.Events("dump")[0];
        Assert.Equal("C works both Gas and Camera view: pick another key for one of them.", Text(clash, "Status"));
        var waited = run.Events("dump")[1];
        Assert.Equal("S", Text(waited, "BindReverse"));
        // Escape was used up by the waiting binding, so the settings screen is still the last
        // scene opened.
        Assert.Equal("Settings", run.Scenes()[^1]);
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDir, "settings.json")));
        // The file holds only the changed binding; the abandoned Reverse leaves no entry.
        Assert.Equal("""{"Gas":"C"}""", JsonSerializer.Serialize(saved.RootElement.GetProperty("keys")));
    }

    [Fact]
    public void Losing_the_focus_pauses_a_running_level_never_resumes_it_and_does_nothing_when_switched_off()
    {
        // Help4 is clicked so that the card is closed and the level is running when the focus
        // goes.
        const string Level = "wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nclick Level1\nwait-scene MainLevel 1\nclick Help4\nwait 0.2\n";
        using var run = new HeadlessRun().WithPrefs("""{"TotalUnlockedLevels": 15, "isFirstTime": 2}""");
        // The focus is lost twice, with a dump after each, to show that a second loss leaves the
        // pause panel up and does not toggle it.
        Assert.Equal(0, run.Play(Level + "focus-out\nframes 2\ndump\nfocus-out\nframes 2\ndump\nquit\n"));

        Assert.All(run.Events("dump"), d => Assert.True(Active(d, "ResumeMenuParent")));
        // Exactly one event sets the time scale to 0, so the second loss does not stop the clock
        // again.
        Assert.Equal([0.0], run.Events("timescale").Select(e => e.GetProperty("value").GetDouble()).Where(v => v == 0));
        Assert.Equal(0, run.Events("ads").Count(a => a.GetProperty("call").GetString() == "show"));

        // Written between launches, so the next one starts with the switch already off; the file
        // need not name the other settings.
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"), """{"pauseOnFocusLoss": false}""");
        Assert.Equal(0, run.Play(Level + "focus-out\nframes 2\ndump\nquit\n"));
        Assert.False(Active(run.Events("dump")[0], "ResumeMenuParent"));
        Assert.False(run.Events("focus-out")[0].GetProperty("reported").GetBoolean());
    }

    /// <summary>
    /// Throws when the name is missing, unlike Active, which then answers false, so a mistyped name
    /// cannot slip through Text or Value.
    /// </summary>
    private static JsonElement Named(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);

    private static bool Active(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("name").GetString() == name && o.GetProperty("active").GetBoolean());

    private static string Text(JsonElement dump, string name) => Named(dump, name).GetProperty("text").GetString()!;

    /// <summary>
    /// Rounded to four places so that tiny floating-point differences do not fail the exact
    /// comparisons.
    /// </summary>
    private static double Value(JsonElement dump, string name) => Math.Round(Named(dump, name).GetProperty("value").GetDouble(), 4);
}
