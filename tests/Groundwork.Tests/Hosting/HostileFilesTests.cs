using System.Text;
using Groundwork.Platform.Settings;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Hosting;

/// <summary>
/// Whatever the player's disk holds where the game keeps its files, through the headless host: the
/// game starts, one line says what it found, a file it cannot use is kept aside (or left as it is
/// and not written over in that run), and nothing waits on a FIFO or reads a device without end.
/// </summary>
public sealed class HostileFilesTests
{
    private const string ToMenu = "wait-scene Menu 3\nquit\n";

    private const string ChangeASetting = "wait-scene Menu 3\nwait 2\nclick Settings\nwait-scene Settings 2\nclick InvertOrbit\nframes 2\nkey Escape\nwait-scene Menu 2\nquit\n";

    /// <summary>What settings.json holds, and whether the game reads it quietly ("read": its width of 1000 counts), reads it with one warning for a field it cannot use ("field"), or keeps it aside with one warning.</summary>
    public static TheoryData<string, byte[], string> SettingsContents => new()
    {
        { "a duplicate field", Utf8("""{"width": 1000, "width": 1100}"""), "aside" },
        { "a duplicate unknown field", Utf8("""{"width": 1000, "later": 1, "later": 2}"""), "aside" },
        { "a lone surrogate in a known field", Utf8("""{"width": 1000, "developerName": "A\ud800B"}"""), "aside" },
        { "deep nesting", Utf8("{\"width\": 1000, \"later\": " + new string('[', 200) + new string(']', 200) + "}"), "aside" },
        { "UTF-16 text", Encoding.Unicode.GetBytes("""{"width": 1000}"""), "aside" },
        { "a huge number", Utf8("""{"width": 1000, "volume": 1e400}"""), "field" },
        { "a huge whole number", Utf8("""{"width": 1000, "height": 123456789012345678901234567890}"""), "field" },
        { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. Utf8("""{"width": 1000}""")], "read" },
    };

    [Theory]
    [MemberData(nameof(SettingsContents))]
    public void Any_settings_file_starts_the_game_with_one_line(string name, byte[] content, string outcome)
    {
        using var run = new HeadlessRun();
        Directory.CreateDirectory(run.DataDir);
        var path = Path.Combine(run.DataDir, SettingsFile.FileName);
        File.WriteAllBytes(path, content);

        Assert.Equal(0, run.Play(ToMenu));

        Assert.True(FileWarnings(run).Count == (outcome == "read" ? 0 : 1), $"{name}: {string.Join(" | ", FileWarnings(run))}");
        Assert.Empty(run.LogLines("error"));
        Assert.Equal("", run.Stderr);
        Assert.Equal(["Boot", "Menu"], run.Scenes());
        var aside = Directory.GetFiles(run.DataDir, "settings.json.bad-*");
        if (outcome is "read" or "field")
        {
            Assert.Empty(aside);
            Assert.Equal(1000, SettingsFile.Load(run.DataDir, GameSettingsRules.Part, new()).Host.Width);
        }
        else
        {
            Assert.Equal(content, File.ReadAllBytes(Assert.Single(aside)));
        }
    }

    /// <summary>A broken file in a folder that takes no writes: the line says it stays where it is, the game plays on and nothing replaces it.</summary>
    [Theory]
    [InlineData("prefs.json", "could not be moved aside")]
    [InlineData("settings.json", "could not be moved aside")]
    [InlineData("records.json", "could not be moved aside")]
    public void A_broken_file_that_cannot_be_moved_aside_is_named_truthfully_and_left_whole(string file, string said)
    {
        using var run = new HeadlessRun();
        Directory.CreateDirectory(run.DataDir);
        var path = Path.Combine(run.DataDir, file);
        File.WriteAllText(path, "{\"1\": 3,");
        var script = file == "records.json" ? "wait-scene Menu 3\nwait 2\nclick Play\nwait-scene LevelSelection 2\nquit\n" : ChangeASetting;

        int code;
        using (new Unwritable(run.DataDir))
        {
            code = run.Play(script);
        }

        Assert.Equal(0, code);
        Assert.Equal("", run.Stderr);
        Assert.Contains(FileWarnings(run), l => l.Contains(file, StringComparison.Ordinal) && l.Contains(said, StringComparison.Ordinal));
        Assert.DoesNotContain(FileWarnings(run), l => l.Contains("moved it aside", StringComparison.Ordinal) || l.Contains("kept as", StringComparison.Ordinal));
        Assert.Empty(run.LogLines("error"));
        Assert.Equal("{\"1\": 3,", File.ReadAllText(path));
    }

    public static TheoryData<string, string> SpecialPlaces
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var kind in new[] { "fifo", "device", "socket" })
            {
                foreach (var file in new[] { "prefs.json", "settings.json", "records.json", "groundwork.log" })
                {
                    data.Add(kind, file);
                }
            }

            return data;
        }
    }

    /// <summary>A FIFO, a device or a socket under one of the game's names: one line, no wait, no endless read, and it is still there afterwards.</summary>
    [Theory]
    [MemberData(nameof(SpecialPlaces))]
    public async Task A_special_file_in_place_of_a_store_or_the_log_is_refused_with_one_line(string kind, string file)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var run = new HeadlessRun();
        var path = Path.Combine(run.DataDir, file);
        using var special = SpecialFiles.Make(kind, path);
        var before = (new FileInfo(path).LinkTarget, new FileInfo(path).Length);

        var code = await Task.Run(() => run.Play(file == "records.json" ? "wait-scene Menu 3\nwait 2\nclick Play\nwait-scene LevelSelection 2\nquit\n" : ChangeASetting))
            .WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(0, code);
        var warning = Assert.Single(FileWarnings(run));
        Assert.Contains(file, warning, StringComparison.Ordinal);
        Assert.Contains("a FIFO, a device or a socket", warning, StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        Assert.Equal(before, (new FileInfo(path).LinkTarget, new FileInfo(path).Length));
    }

    [Fact]
    public void The_log_never_writes_through_a_link_it_did_not_make()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var run = new HeadlessRun();
        Directory.CreateDirectory(run.DataDir);
        var elsewhere = Path.Combine(run.Folder, "someone-elses-file");
        File.WriteAllText(elsewhere, "theirs\n");
        File.CreateSymbolicLink(Path.Combine(run.DataDir, "groundwork.log"), elsewhere);

        Assert.Equal(0, run.Play(ToMenu));

        Assert.Contains("symbolic link", Assert.Single(FileWarnings(run)), StringComparison.Ordinal);
        Assert.Equal("theirs\n", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_log_at_its_bound_is_rotated_keeping_one_old_copy()
    {
        using var run = new HeadlessRun();
        Directory.CreateDirectory(run.DataDir);
        var log = Path.Combine(run.DataDir, "groundwork.log");
        File.WriteAllText(log + ".1", "the oldest run\n");
        File.WriteAllText(log, "the last run\n" + new string('x', 5 * 1024 * 1024));

        Assert.Equal(0, run.Play(ToMenu));

        Assert.StartsWith("the last run\n", File.ReadAllText(log + ".1"), StringComparison.Ordinal);
        Assert.Equal("Groundwork 1.0.0", File.ReadLines(log).First());
        Assert.InRange(new FileInfo(log).Length, 1, 64 * 1024);
        Assert.Equal(["groundwork.log", "groundwork.log.1"], Directory.GetFiles(run.DataDir, "groundwork.log*").Select(Path.GetFileName).Order());
    }

    /// <summary>A data folder on a disk with no room: one warning for the saves and the log together, a clean exit, no temporary left.</summary>
    [Fact]
    public void A_full_disk_gives_one_warning_for_every_store_and_the_log_and_a_clean_exit()
    {
        using var disk = SmallDisk.Mount(256);
        if (disk is null)
        {
            return;
        }

        using var run = new HeadlessRun();
        var dataDir = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "groundwork.log"), "an earlier run\n");
        disk.Fill();
        var script = Path.Combine(run.Folder, "script.txt");
        File.WriteAllText(script, ChangeASetting);

        var code = run.Run(["--headless", "--data-dir", dataDir, "--script", script, "--trace", run.TracePath]);

        Assert.Equal(0, code);
        Assert.Equal("", run.Stderr);
        var warning = Assert.Single(run.LogLines("warning"));
        Assert.StartsWith("cannot write ", warning, StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        Assert.Contains(run.Events("setting"), e => e.GetProperty("key").GetString() == "invertOrbit");
        Assert.Empty(Directory.GetFiles(dataDir, "*.tmp"));
        Assert.Equal(1, run.Stdout.Split('\n').Count(l => l.StartsWith("warning: cannot write ", StringComparison.Ordinal)));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>The run's warnings, less the level selection's own line naming the selected card.</summary>
    private static List<string> FileWarnings(HeadlessRun run) =>
        run.LogLines("warning").FindAll(static l => !l.StartsWith("Current Selected Level", StringComparison.Ordinal));
}
