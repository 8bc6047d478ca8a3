/*
 * Plays short scripts through the headless host against damaged prefs, settings and script text,
 * then checks what the run left behind. A test puts the bad content in place before Play, because
 * the game reads it during the run, and afterwards looks at the exit code, log lines, scenes,
 * stored prefs or url events. WriteBroken hands the bytes it wrote to AssertKeptAside, so the copy
 * kept aside can be compared with what was there before. FileWarnings is the measure behind "one
 * warning", and Describe turns loaded settings back into the text used in the theory rows.
 */
using System.Text;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Settings;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Hosting;

/// <summary>
/// Saves, settings and scripts that are broken or hold values the game never writes, each through
/// the headless host: one clear line about it, a broken file kept aside, and the game plays on.
/// </summary>
public class BadFilesTests
{
    private const string ToMenu = "wait-scene Menu 3\nquit\n";
    /// <summary>
    /// Has no quit, so a test can append its own steps; one that appends no quit either must pass a
    /// time limit.
    /// </summary>
    private const string ToLevelSelection = "wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\n";

    /// <summary>
    /// Each name selects an arm of WriteBroken, where "number" is the default arm; a new kind
    /// without an arm of its own would be written as 42.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new() { "empty", "truncated", "binary", "50 MB", "array", "null", "number" };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_prefs_file_is_kept_aside_with_one_warning_and_the_game_starts_fresh(string kind)
    {
        using var run = new HeadlessRun();
        var content = WriteBroken(run.PrefsPath, kind);

        Assert.Equal(0, run.Play(ToMenu));

        // Assert.Single fails on no warning as well as on two, so a silent recovery does not pass.
        var warning = Assert.Single(FileWarnings(run));
        Assert.Contains("prefs.json is unusable", warning, StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        AssertKeptAside(run.DataDir, "prefs.json", content);
        Assert.Equal(["Boot", "Menu"], run.Scenes());
        // The truncated and array kinds carry isFirstTime 2 in their text, so a stored 1 shows
        // that nothing was salvaged from them.
        Assert.Equal(1, run.Prefs().GetProperty("isFirstTime").GetInt32());
    }

    [Fact]
    public void Keys_of_the_wrong_type_are_dropped_with_one_warning_and_the_rest_kept()
    {
        // Four entries have the wrong type: "15" is text, Sound is a number, 3.5 is not whole and
        // NoAdsBuy is a boolean. isFirstTime and OneTimeSoundCheck are well formed and must
        // survive.
        using var run = new HeadlessRun().WithPrefs("""{"isFirstTime": 2, "TotalUnlockedLevels": "15", "Sound": 1, "CurrentLevel": 3.5, "OneTimeSoundCheck": 1, "NoAdsBuy": true}""");

        // With the count of unlocked levels dropped, Level2 is locked again, so the click must
        // lead nowhere; the last scene checked below is still the level selection.
        Assert.Equal(0, run.Play(ToLevelSelection + "click Level2\nframes 2\nquit\n"));

        Assert.Contains("4 of its entries", Assert.Single(FileWarnings(run)), StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        // A copy is kept aside even though part of the file was usable, since the dropped entries
        // would otherwise be lost at the next save.
        Assert.Single(Directory.GetFiles(run.DataDir, "prefs.json.bad-*"));
        var prefs = run.Prefs();
        Assert.Equal(2, prefs.GetProperty("isFirstTime").GetInt32());
        // The text "15" is not converted to a number: the count falls back to 1, which is also why
        // Level2 stayed shut.
        Assert.Equal(1, prefs.GetProperty("TotalUnlockedLevels").GetInt32());
        Assert.Equal("On", prefs.GetProperty("Sound").GetString());
        Assert.Equal("LevelSelection", run.Scenes()[^1]);
    }

    /// <summary>
    /// Values no path of the game stores: one warning names the key, the value stays as it is, and the
    /// game goes on by its rules (a count below 1 opens level 1 only, one of 15 or more every level;
    /// a chosen level out of range is replaced by the next choice; any sound but "On" is off).
    /// </summary>
    [Theory]
    [InlineData("CurrentLevel", "0", ToLevelSelection + "click Level2\nwait-scene MainLevel 1\nquit\n", "CurrentLevel=2", "MainLevel")]
    [InlineData("CurrentLevel", "16", ToLevelSelection + "click Level2\nwait-scene MainLevel 1\nquit\n", "CurrentLevel=2", "MainLevel")]
    [InlineData("CurrentLevel", "-1", ToLevelSelection + "click Level2\nwait-scene MainLevel 1\nquit\n", "CurrentLevel=2", "MainLevel")]
    [InlineData("CurrentLevel", "2147483647", ToLevelSelection + "click Level2\nwait-scene MainLevel 1\nquit\n", "CurrentLevel=2", "MainLevel")]
    [InlineData("TotalUnlockedLevels", "-5", ToLevelSelection + "click Level2\nframes 3\nquit\n", "TotalUnlockedLevels=-5", "LevelSelection")]
    [InlineData("TotalUnlockedLevels", "-5", ToLevelSelection + "click Level1\nwait-scene MainLevel 1\nquit\n", "CurrentLevel=1", "MainLevel")]
    [InlineData("TotalUnlockedLevels", "1000", ToLevelSelection + "click Level15\nwait-scene MainLevel 1\nquit\n", "CurrentLevel=15;TotalUnlockedLevels=1000", "MainLevel")]
    [InlineData("isFirstTime", "7", ToLevelSelection + "quit\n", "isFirstTime=7", "LevelSelection")]
    [InlineData("OneTimeSoundCheck", "5", "wait-scene Menu 3\nframes 2\nquit\n", "OneTimeSoundCheck=5;Sound=On", "Menu")]
    [InlineData("Sound", "\"ON\"", "wait-scene Menu 3\nwait 2\nclick Musicon\nframes 2\nquit\n", "Sound=On", "Menu")]
    public void A_value_out_of_range_gives_one_warning_and_the_game_plays_by_its_rules(string key, string value, string script, string stored, string lastScene)
    {
        // The value goes in as raw JSON, so a text value needs its own quotes, as in the Sound
        // row. A key that is already in the fixed part appears twice in the object, and the
        // expectations rely on the later one, the row's value, being the one that counts.
        using var run = new HeadlessRun().WithPrefs($$"""{"isFirstTime": 2, "OneTimeSoundCheck": 1, "TotalUnlockedLevels": 3, "{{key}}": {{value}}}""");

        Assert.Equal(0, run.Play(script));

        var warning = Assert.Single(FileWarnings(run));
        // The key is matched with its quotes, so the line has to name the entry itself and not
        // just mention the word somewhere.
        Assert.Contains($"\"{key}\" holds", warning, StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        Assert.Equal(lastScene, run.Scenes()[^1]);
        var prefs = run.Prefs();
        // Each part is one name and value: "CurrentLevel=15;TotalUnlockedLevels=1000" checks that
        // the new choice was stored and that the odd count was left as it was.
        foreach (var pair in stored.Split(';'))
        {
            var (name, expected) = (pair.Split('=')[0], pair.Split('=')[1]);
            var actual = prefs.GetProperty(name);
            // Text is compared without its JSON quotes and everything else by its raw JSON, so On
            // and -5 can be written the same way in the rows.
            Assert.Equal(expected, actual.ValueKind == System.Text.Json.JsonValueKind.String ? actual.GetString() : actual.GetRawText());
        }
    }

    /// <summary>
    /// The theory above clicks Musicon and ends with "On" stored; here nothing is clicked, so the
    /// volume comes from the odd value alone.
    /// </summary>
    [Fact]
    public void A_sound_setting_other_than_on_starts_the_menu_silent()
    {
        using var run = new HeadlessRun().WithPrefs("""{"isFirstTime": 2, "OneTimeSoundCheck": 1, "Sound": "ON"}""");

        Assert.Equal(0, run.Play("wait-scene Menu 3\nframes 2\nquit\n"));

        Assert.All(run.Events("volume"), e => Assert.Equal(0, e.GetProperty("value").GetDouble()));
        // Assert.All passes on an empty list, so without this line a run that reported no volume
        // at all would count as silent.
        Assert.NotEmpty(run.Events("volume"));
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_settings_file_is_kept_aside_with_one_warning_and_the_defaults_apply(string kind)
    {
        using var run = new HeadlessRun();
        // SettingsFile.FileName keeps the test on the name the loader looks for; a differently
        // named file would be ignored and give no warning.
        var content = WriteBroken(Path.Combine(run.DataDir, SettingsFile.FileName), kind);

        Assert.Equal(0, run.Play("wait-scene Menu 3\nwait 2\nclick More\nframes 2\nquit\n"));

        Assert.Contains("settings.json could not be read", Assert.Single(FileWarnings(run)), StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        AssertKeptAside(run.DataDir, SettingsFile.FileName, content);
        // The link is built from the default host and developer name, with the space in the name
        // sent as a plus sign, which shows that both defaults apply after the file was set aside.
        Assert.Equal("https://store.example.com/store/apps/developer?id=Groundwork+Studio", Assert.Single(run.Events("url")).GetProperty("url").GetString());
    }

    /// <summary>A value the game cannot use: one warning names it, its default applies, the rest of the file stands.</summary>
    [Theory]
    [InlineData("""{"storeHost": 5}""", "storeHost must be text, not 5", "storeHost=store.example.com")]
    [InlineData("""{"width": "wide"}""", "width must be a whole number from 320 to 16384, not \"wide\"", "width=1280")]
    [InlineData("""{"keys": ["W"]}""", "keys must be an object of control names and key names", "keys=")]
    [InlineData("""{"fullscreen": "yes"}""", "fullscreen must be true or false, not \"yes\"", "")]
    [InlineData("""{"width": 0, "height": 600}""", "width must be a whole number from 320 to 16384, not 0", "width=1280;height=600")]
    [InlineData("""{"width": -1}""", "width must be a whole number from 320 to 16384, not -1", "width=1280")]
    [InlineData("""{"height": 100000}""", "height must be a whole number from 240 to 16384, not 100000", "height=720")]
    [InlineData("""{"x": 2147483647, "y": 10}""", "x must be a whole number from -100000 to 100000, or null, not 2147483647", "x=;y=10")]
    [InlineData("""{"storeHost": "evil.example/phish?x=", "developerName": "Dev"}""", "storeHost 'evil.example/phish?x='", "storeHost=store.example.com;developerName=Dev")]
    [InlineData("""{"storeHost": "a b"}""", "storeHost 'a b'", "storeHost=store.example.com")]
    [InlineData("""{"storeHost": null}""", "storeHost must be text, not null", "storeHost=store.example.com")]
    [InlineData("""{"storeHost": "-x.example"}""", "storeHost '-x.example'", "storeHost=store.example.com")]
    [InlineData("""{"developerName": ""}""", "developerName ''", "developerName=Groundwork Studio")]
    [InlineData("""{"applicationId": "a\u0007b"}""", "applicationId 'a?b'", "applicationId=org.groundwork.game")]
    [InlineData("""{"menu": "spin"}""", "menu 'spin'", "menu=buttons")]
    [InlineData("""{"keys": {"gas": "W", "brake": "Hyper"}}""", "keys.brake 'Hyper'", "keys=gas:W")]
    [InlineData("""{"keys": null}""", "keys must be an object of control names and key names, not null", "keys=")]
    [InlineData("""{"ads": "banana"}""", "unknown ads mode 'banana'", "")]
    public void A_settings_value_the_game_cannot_use_gives_one_warning_and_its_default(string json, string warning, string expected)
    {
        using var run = new HeadlessRun().WithSettings(json);

        Assert.Equal(0, run.Play(ToMenu));

        Assert.Contains(warning, Assert.Single(FileWarnings(run)), StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        Assert.Equal(["Boot", "Menu"], run.Scenes());
        // Rows with nothing to compare, fullscreen and ads, stop here. Describe has no arm for
        // them, and for an empty string it would return "=" and fail the comparison.
        if (expected.Length > 0)
        {
            // Loads the same file again after the run, so it must still be in place. With width 0
            // and height 600 the result is "width=1280;height=600": only the bad field falls back
            // to its default.
            Assert.Equal(expected, Describe(SettingsFile.Load(run.DataDir, GameSettingsRules.Part, new GameLog()), expected));
        }
    }

    [Fact]
    public void Store_links_carry_a_checked_host_and_query_encoded_ids()
    {
        // The host is well formed, while both ids contain characters with a meaning in a query.
        // These ids are accepted without a warning, so encoding alone keeps them inside their
        // parameter.
        using var run = new HeadlessRun().WithSettings("""{"storeHost": "shop.example.org", "developerName": "A&B Games/?#=x y", "applicationId": "org.example.app&id=evil"}""");

        Assert.Equal(0, run.Play("wait-scene Menu 3\nwait 2\nclick Store\nwait-scene Store 3\nclick Rateus\nframes 2\nclick More\nframes 2\nquit\n"));

        Assert.Empty(FileWarnings(run));
        // Unencoded, "&id=" in the applicationId would start a second parameter; it must arrive as
        // %26id%3D. In the developer name / ? # become %2F %3F %23 and the space a plus sign. The
        // order follows the clicks, Rateus before More.
        Assert.Equal(
            ["https://shop.example.org/store/apps/details?id=org.example.app%26id%3Devil", "https://shop.example.org/store/apps/developer?id=A%26B+Games%2F%3F%23%3Dx+y"],
            run.Events("url").Select(e => e.GetProperty("url").GetString()));
    }

    [Theory]
    [InlineData("empty", 0, "")]
    [InlineData("truncated", 2, "script.txt:2: unknown command 'wait-sce'")]
    [InlineData("binary", 2, "script.txt:1: unknown command")]
    [InlineData("50 MB", 2, "script.txt:1: unknown command")]
    [InlineData("json", 2, "script.txt:1: unknown command '{\"wait\":'")]
    [InlineData("negative wait", 2, "script.txt:1: '-1' is not a non-negative number")]
    [InlineData("huge frame count", 2, "script.txt:1: '99999999999' is not a whole number of frames")]
    [InlineData("missing element", 2, "script.txt:2: no active button named 'Nowhere' in scene 'Menu'")]
    public void A_bad_script_gives_one_error_line_naming_file_and_line(string kind, int exitCode, string error)
    {
        using var run = new HeadlessRun();
        var script = kind switch
        {
            "empty" => "",
            "truncated" => "wait-scene Menu 3\nwait-sce",
            "binary" => "\u0001\u00ff\u0013\u0037\n",
            "50 MB" => "\u0001" + new string('\u0002', 50 * 1024 * 1024),
            "json" => """{"wait": 1}""",
            "negative wait" => "wait -1\n",
            "huge frame count" => "frames 99999999999\n",
            _ => "wait-scene Menu 3\nclick Nowhere\n",
        };

        Assert.Equal(exitCode, run.Play(script));

        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // An empty script is no error: the run ends with code 0 and must leave stderr empty.
        if (error.Length == 0)
        {
            Assert.Empty(lines);
            return;
        }

        // The expected text begins with the script's file name, so combining it with the folder
        // gives the full path followed by line number and message. Only the start is compared,
        // which lets the binary rows leave out the unprintable command.
        Assert.StartsWith(Path.Combine(run.Folder, error), Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Script_values_beyond_range_are_clamped_or_bounded_and_the_game_goes_on()
    {
        using var run = new HeadlessRun().WithPrefs("""{"isFirstTime": 2, "TotalUnlockedLevels": 15, "OneTimeSoundCheck": 1, "Sound": "On"}""");

        // 1e39 is beyond the largest float, about 3.4e38, so the slider values overflow in both
        // directions. The script has no quit and its last wait would practically never end, so
        // --max-seconds is what stops the run.
        var code = run.Play(ToLevelSelection + "click Level3\nwait-scene MainLevel 1\nclick Help6\nframes 2\nslider slider1 1e39\nslider slider2 -1e39\nframes 3\nwait 1e300\n", "--max-seconds", "8");

        // Running out of time is the expected ending here; a script error caused by the huge
        // numbers would give another exit code.
        Assert.Equal(ExitCodes.OutOfTime, code);
        Assert.Empty(run.LogLines("error"));
        Assert.Equal("MainLevel", run.Scenes()[^1]);
    }

    /// <summary>The run's warnings, less the level selection's own line naming the selected card.</summary>
    private static List<string> FileWarnings(HeadlessRun run) =>
        run.LogLines("warning").FindAll(static l => !l.StartsWith("Current Selected Level", StringComparison.Ordinal));

    /// <summary>
    /// Returns the bytes written, for the later comparison, or an empty array for the 50 MB file,
    /// which AssertKeptAside then checks by length alone.
    /// </summary>
    private static byte[] WriteBroken(string path, string kind)
    {
        // The run has not started yet, so the data folder may not exist; creating one that is
        // already there does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "50 MB")
        {
            // SetLength gives the file its size without building 50 MB in memory. The stream is
            // closed on return, before the game opens the file.
            using var stream = File.Create(path);
            stream.SetLength(50L * 1024 * 1024);
            return [];
        }

        // The truncated text breaks off inside a string. The array, null and number kinds are
        // valid JSON whose root is not an object, so they test the shape and not the syntax.
        byte[] content = kind switch
        {
            "empty" => [],
            "truncated" => Encoding.UTF8.GetBytes("""{"isFirstTime": 2, "Sound": "O"""),
            "binary" => [0x00, 0xFF, 0x13, 0x37, 0x89, 0x0A, 0x7B],
            "array" => Encoding.UTF8.GetBytes("""[{"isFirstTime": 2}]"""),
            "null" => Encoding.UTF8.GetBytes("null"),
            _ => Encoding.UTF8.GetBytes("42"),
        };
        File.WriteAllBytes(path, content);
        return content;
    }

    /// <summary>The file was moved aside whole (a 50 MB one is compared by length) and nothing took its place.</summary>
    private static void AssertKeptAside(string folder, string name, byte[] content)
    {
        var aside = Assert.Single(Directory.GetFiles(folder, name + ".bad-*"));
        // Empty content stands for both the empty and the 50 MB kind, and the size of the file
        // found tells them apart. An empty file goes to the byte comparison below, and one that
        // gained content fails the length check.
        if (content.Length == 0 && new FileInfo(aside).Length > 0)
        {
            Assert.Equal(50L * 1024 * 1024, new FileInfo(aside).Length);
        }
        else
        {
            Assert.Equal(content, File.ReadAllBytes(aside));
        }
    }

    /// <summary>The settings named in <paramref name="fields"/> ("width=1;keys=gas:W"), as the same kind of text.</summary>
    private static string Describe(StoredSettings s, string fields) => string.Join(';', fields.Split(';').Select(f => f.Split('=')[0]).Select(name => name + "=" + name switch
    {
        "width" => s.Host.Width.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "height" => s.Host.Height.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "x" => s.Host.X?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "",
        "y" => s.Host.Y?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "",
        "storeHost" => s.Game<GameSettings>().StoreHost,
        "developerName" => s.Game<GameSettings>().DeveloperName,
        "applicationId" => s.Game<GameSettings>().ApplicationId,
        "menu" => s.Game<GameSettings>().Menu,
        _ => string.Join(',', s.Host.Keys.Select(k => $"{k.Key}:{k.Value}")),
    }));
}
