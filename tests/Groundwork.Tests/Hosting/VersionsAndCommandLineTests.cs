/*
 * Runs the game through HeadlessRun and judges each run from outside, by its exit code, its output
 * and the files it leaves behind. The version test reads the log's headings, the format tests
 * plant a store, play a script that changes a setting and read the result back, and the
 * command-line tests hand over trace paths, scripts and numbers that must be taken or refused. A
 * refusal is expected to give exit code 2 and one line on the error stream. Runs that might block
 * or drag on go to another thread under a 60 second limit.
 */
using Groundwork.Platform.Settings;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Hosting;

/// <summary>The game's version where a player and a later release look for it, and a command line that refuses what would harm a file or a terminal.</summary>
public sealed class VersionsAndCommandLineTests
{
    private const string ToMenu = "wait-scene Menu 3\nquit\n";

    /// <summary>
    /// One click turns InvertOrbit from its default of off to on, and going back to the menu before
    /// quitting leaves settings.json written. The tests that play this load the file afterwards and
    /// expect true.
    /// </summary>
    private const string ChangeASetting = "wait-scene Menu 3\nwait 2\nclick Settings\nwait-scene Settings 2\nclick InvertOrbit\nframes 2\nkey Escape\nwait-scene Menu 2\nquit\n";

    [Fact]
    public void The_version_is_printed_on_asking_and_heads_every_runs_log()
    {
        using var run = new HeadlessRun();

        Assert.Equal(0, run.Run(["--version"]));
        Assert.Equal("Groundwork 1.0.0", run.Stdout.Trim());
        Assert.Equal("", run.Stderr);

        Assert.Equal(0, run.Play(ToMenu));
        Assert.Equal(0, run.Play(ToMenu));
        var log = File.ReadAllLines(Path.Combine(run.DataDir, "groundwork.log"));
        Assert.Equal("Groundwork 1.0.0", log[0]);
        // Both plays share one data folder, so the second has to add to the log: appending gives
        // two headings, overwriting would give one.
        Assert.Equal(2, log.Count(l => l == "Groundwork 1.0.0"));
        Assert.StartsWith("Groundwork 1.0.0\n", run.Stdout, StringComparison.Ordinal);
    }

    /// <summary>A file a later release wrote: one warning, kept aside whole, and the game starts fresh, writing the format it knows.</summary>
    [Theory]
    [InlineData("prefs.json", """{"formatVersion": 2, "isFirstTime": 2, "levels": [15]}""")]
    [InlineData("settings.json", """{"formatVersion": 7, "invertOrbit": true, "display": {"width": 1000}}""")]
    public void A_file_of_a_newer_format_is_kept_aside_and_never_written_over(string file, string content)
    {
        using var run = new HeadlessRun();
        // The data folder does not exist until a run makes it, so a planted file needs it created
        // first.
        Directory.CreateDirectory(run.DataDir);
        var path = Path.Combine(run.DataDir, file);
        File.WriteAllText(path, content);

        Assert.Equal(0, run.Play(ChangeASetting));

        var warning = Assert.Single(run.LogLines("warning"));
        Assert.Contains(file, warning, StringComparison.Ordinal);
        Assert.Contains("newer than this version of the game reads (1)", warning, StringComparison.Ordinal);
        // The kept copy is found by the old name plus ".newer-" and any ending; Single fails if
        // there is no copy or a second one.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(run.DataDir, file + ".newer-*"))));
        using var written = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(1, written.RootElement.GetProperty("formatVersion").GetInt32());
        if (file == "prefs.json")
        {
            // The planted save held 2, so 1 shows a fresh start and not a value carried over.
            Assert.Equal(1, run.Prefs().GetProperty("isFirstTime").GetInt32());
        }
        else
        {
            // The planted file already said true. Had it been read, the click would have switched
            // it to false, so true means the click began from the default.
            Assert.True(SettingsFile.Load(run.DataDir, GameSettingsRules.Part, new()).Game<GameSettings>().InvertOrbit);
        }
    }

    [Theory]
    [InlineData("""{"formatVersion": 1, "width": 1000}""")]
    [InlineData("""{"width": 1000}""")]
    public void Settings_of_this_format_or_with_none_are_read_quietly_and_written_with_it(string content)
    {
        using var run = new HeadlessRun().WithSettings(content);

        Assert.Equal(0, run.Play(ChangeASetting));

        Assert.Empty(run.LogLines("warning"));
        var saved = File.ReadAllText(Path.Combine(run.DataDir, SettingsFile.FileName));
        // The version has to be the first property written. Line endings are evened out before
        // comparing, so the check also holds where the file uses CRLF.
        Assert.StartsWith("{\n  \"formatVersion\": 1,\n", saved.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        // The script touches only InvertOrbit, so 1000 can only have come from the planted file,
        // through one load and one save.
        Assert.Equal(1000, SettingsFile.Load(run.DataDir, GameSettingsRules.Part, new()).Host.Width);
        Assert.True(SettingsFile.Load(run.DataDir, GameSettingsRules.Part, new()).Game<GameSettings>().InvertOrbit);
    }

    /// <summary>What --trace is pointed at: a file that is not a trace is refused before it is touched.</summary>
    [Theory]
    [InlineData("the save", 2)]
    [InlineData("the script", 2)]
    [InlineData("a folder", 2)]
    [InlineData("a fifo", 2)]
    [InlineData("an earlier trace", 0)]
    [InlineData("an empty file", 0)]
    public async Task The_trace_refuses_a_file_that_is_not_a_trace(string target, int exitCode)
    {
        using var run = new HeadlessRun().WithPrefs("""{"isFirstTime": 2}""");
        var script = Path.Combine(run.Folder, "script.txt");
        File.WriteAllText(script, ToMenu);
        // The save and the script already exist at their paths, which is why the switch below
        // makes nothing for them.
        var trace = target switch
        {
            "the save" => run.PrefsPath,
            "the script" => script,
            _ => Path.Combine(run.Folder, "trace.jsonl"),
        };
        switch (target)
        {
            case "a folder":
                Directory.CreateDirectory(trace);
                break;
            case "a fifo":
                SpecialFiles.Make("fifo", trace);
                break;
            case "an earlier trace":
                File.WriteAllText(trace, """{"frame":0,"time":0,"event":"scene","name":"Boot"}""" + "\n");
                break;
            case "an empty file":
                File.WriteAllText(trace, "");
                break;
        }

        // A folder gives null because File.Exists is false for it. A FIFO is excluded by name:
        // reading one that has no writer would block the test itself.
        var before = File.Exists(trace) && target != "a fifo" ? File.ReadAllBytes(trace) : null;

        // Opening a FIFO can wait for ever, so the run goes to the thread pool and WaitAsync
        // throws after 60 seconds instead of hanging the suite.
        var code = await Task.Run(() => run.Run(["--headless", "--data-dir", run.DataDir, "--script", script, "--trace", trace])).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(exitCode, code);
        if (exitCode == 0)
        {
            Assert.Contains("\"event\":\"scene\"", File.ReadAllText(trace), StringComparison.Ordinal);
            return;
        }

        Assert.StartsWith($"groundwork: --trace {trace}", Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        if (before is not null)
        {
            Assert.Equal(before, File.ReadAllBytes(trace));
        }
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("device")]
    [InlineData("socket")]
    public async Task A_script_that_is_a_fifo_a_device_or_a_socket_stops_the_run_with_one_line(string kind)
    {
        using var run = new HeadlessRun();
        var script = Path.Combine(run.Folder, "script");
        using var special = SpecialFiles.Make(kind, script);

        var code = await Task.Run(() => run.Run(["--headless", "--data-dir", run.DataDir, "--script", script])).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(2, code);
        Assert.Equal($"{script}:0: cannot read the script: it is a FIFO, a device or a socket rather than a file", run.Stderr.Trim());
        // The refusal has to come before the data folder is made, so a bad script leaves nothing
        // behind.
        Assert.False(Directory.Exists(run.DataDir));
    }

    /// <summary>
    /// A looser parser would take some of these with a surprising meaning: "1,5" becomes 15 where
    /// commas group digits, and "7.2e2" is 720 in exponent form.
    /// </summary>
    [Theory]
    [InlineData("--max-seconds", "1,5", "--max-seconds must be a number of seconds such as 1.5, not '1,5'")]
    [InlineData("--max-seconds", "1_000", "--max-seconds must be a number of seconds such as 1.5, not '1_000'")]
    [InlineData("--width", "1,280", "--width must be a whole number of pixels, not '1,280'")]
    [InlineData("--height", "7.2e2", "--height must be a whole number of pixels, not '7.2e2'")]
    public void A_number_option_refuses_anything_but_plain_digits(string option, string value, string error)
    {
        using var run = new HeadlessRun();

        Assert.Equal(2, run.Run(["--headless", "--data-dir", run.DataDir, option, value]));

        Assert.Equal($"groundwork: {error} (see --help)", run.Stderr.Trim());
        Assert.False(Directory.Exists(run.DataDir));
    }

    [Fact]
    public void A_number_option_with_a_decimal_point_is_taken()
    {
        using var run = new HeadlessRun();

        // With no script to quit it, the run ends with 3; a refused option would have ended it
        // with 2.
        Assert.Equal(3, run.Run(["--headless", "--data-dir", run.DataDir, "--max-seconds", "1.5"]));
    }

    /// <summary>A script line built to upset a terminal or flood it: the error quotes a short excerpt with no control characters.</summary>
    [Theory]
    [InlineData("\u001b]0;owned\u0007\u001b[2J" + "clear")]
    [InlineData("\u001b[31m" + "red")]
    [InlineData("x")]
    public async Task A_script_error_quotes_a_short_printable_excerpt(string start)
    {
        using var run = new HeadlessRun();
        var word = start + new string('y', 5000);

        // The long word stands in turn as a command, a number, a key name and a click target. The
        // click comes after the menu has opened, so that error is raised in the middle of play.
        foreach (var script in new[] { word + "\n", "wait " + word + "\n", "key " + word + "\n", "wait-scene Menu 3\nclick " + word + "\n" })
        {
            Assert.Equal(2, await Task.Run(() => run.Play(script)).WaitAsync(TimeSpan.FromSeconds(60)));

            var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.DoesNotContain(line, char.IsControl);
            // The line may be at most 160 characters longer than the script's path, so a word of
            // over 5,000 characters cannot be quoted whole.
            Assert.InRange(line.Length, 1, Path.Combine(run.Folder, "script.txt").Length + 160);
        }
    }
}
