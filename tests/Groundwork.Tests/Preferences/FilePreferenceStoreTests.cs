/*
 * Checks the preference store that keeps its values in memory and saves them as a flat JSON file
 * at the end of a frame. The tests cover round trips, when a save happens, how damaged or
 * oversized files are moved aside, and how the store carries on when the disk refuses. Open builds
 * a store over a temporary folder with a fixed clock, so the names of files moved aside can be
 * predicted, and Dump turns the saved file into a short text to compare. A second Open on the same
 * folder stands for the next start of the game. Warnings are counted through the recording sink,
 * which is shared by all stores of a test.
 */
using System.Text;
using System.Text.Json;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Preferences;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The same instant as the fixed clock in Open, in the form used in the names of files moved
    /// aside.
    /// </summary>
    private const string Stamp = "20261223T041500Z";

    /// <summary>
    /// These two keys must hold the listed type. Keys not listed, such as "a" or "x" below, may
    /// hold either an integer or a text.
    /// </summary>
    private static readonly Dictionary<string, PreferenceType> Schema = new()
    {
        ["CurrentLevel"] = PreferenceType.Integer,
        ["Sound"] = PreferenceType.Text,
    };

    private readonly TempFolder temp = new();
    private readonly RecordingLogSink sink = new();
    private readonly GameLog log = new();

    public FilePreferenceStoreTests() => log.AddSink(sink);

    /// <summary>
    /// Lies below the temporary folder and is not created here, so the tests can see the store
    /// create it.
    /// </summary>
    private string DataFolder => temp["data"];

    private string PrefsPath => Path.Combine(DataFolder, FilePreferenceStore.FileName);

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Each row gives a name, the raw file content and the Dump expected after the next save. A
    /// file that does not parse, or whose root is not an object, yields nothing; otherwise only the
    /// bad entries are dropped. In "above int range", 2147483648 is one more than an int can hold
    /// and goes, while -2147483648 is the lowest int and stays. The last row adds its bytes by
    /// hand, because encoding a string would only give valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[], string> BrokenFiles => new()
    {
        { "empty", [], "" },
        { "truncated", Utf8("""{"CurrentLevel":3,"Sound":"O"""), "" },
        { "binary", [0x00, 0xFF, 0x13, 0x37, 0x89, 0x0A], "" },
        { "array", Utf8("""[{"CurrentLevel":3}]"""), "" },
        { "string", Utf8("\"CurrentLevel\""), "" },
        { "null", Utf8("null"), "" },
        { "known integer key holding a string", Utf8("""{"CurrentLevel":"3","Sound":"On","x":1}"""), """Sound="On";x=1""" },
        { "known text key holding a number", Utf8("""{"Sound":1,"CurrentLevel":3}"""), "CurrentLevel=3" },
        { "fraction", Utf8("""{"a":1.5,"b":2}"""), "b=2" },
        { "exponent", Utf8("""{"a":1e2,"b":2}"""), "b=2" },
        { "above int range", Utf8("""{"a":2147483648,"b":-2147483648}"""), "b=-2147483648" },
        { "bool", Utf8("""{"a":true,"b":"t"}"""), "b=\"t\"" },
        { "null value", Utf8("""{"a":null,"b":0}"""), "b=0" },
        { "array value", Utf8("""{"a":[1],"b":0}"""), "b=0" },
        { "object value", Utf8("""{"a":{"c":1},"b":0}"""), "b=0" },
        { "invalid UTF-8 in a string", [.. Utf8("""{"a":"""), 0x22, 0xC3, 0x28, 0x22, .. Utf8(""","b":0}""")], "b=0" },
    };

    [Fact]
    public void Values_survive_into_a_new_store_as_a_flat_json_object()
    {
        var first = Open();
        first.SetInt("CurrentLevel", 7);
        first.SetInt("min", int.MinValue);
        first.SetInt("max", int.MaxValue);
        first.SetString("FailedReason", "YOU collided people..!!");
        first.SetString("text", "ünï \"quoted\" <b>\n");
        // Nothing is on disk before this call; the second store can read only what it saves.
        first.EndFrame();

        var second = Open();

        Assert.Equal(7, second.GetInt("CurrentLevel"));
        Assert.Equal(int.MinValue, second.GetInt("min"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.Equal("YOU collided people..!!", second.GetString("FailedReason"));
        Assert.Equal("ünï \"quoted\" <b>\n", second.GetString("text"));
        // Entries are expected in the order in which they were first set.
        Assert.Equal(
            "CurrentLevel=7;min=-2147483648;max=2147483647;FailedReason=\"YOU collided people..!!\";text=\"ünï \"quoted\" <b>\n\"",
            Dump(PrefsPath));
        Assert.Empty(sink.Lines);
    }

    [Fact]
    public void A_fresh_store_reads_defaults_and_writes_nothing()
    {
        var store = Open();
        // Even with a frame ended, no file may appear, because nothing was set; only the folder is
        // created.
        store.EndFrame();

        Assert.False(store.HasKey("TotalUnlockedLevels"));
        Assert.Equal(0, store.GetInt("TotalUnlockedLevels"));
        Assert.Equal("", store.GetString("FailedReason"));
        Assert.True(Directory.Exists(DataFolder));
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void Storing_the_value_a_key_holds_writes_nothing_and_raises_nothing()
    {
        var store = Open();
        var events = new List<string>();
        // The handler reads the store while it is being notified, which proves that a value is in
        // place before the event is raised. The first event therefore reads "1" with no sound yet,
        // the second "1On".
        store.Stored += (key, value) => events.Add($"{key}={value} read back {store.GetInt("Level3PlayFirstTime")}{store.GetString("Sound")}");
        store.SetInt("Level3PlayFirstTime", 1);
        store.SetString("Sound", "On");
        store.EndFrame();
        // With the file gone, any further save would show by bringing it back.
        File.Delete(PrefsPath);

        store.SetInt("Level3PlayFirstTime", 1);
        store.SetString("Sound", "On");
        store.EndFrame();

        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(["Level3PlayFirstTime=1 read back 1", "Sound=On read back 1On"], events);
    }

    [Fact]
    public void The_stores_of_a_frame_reach_the_disk_together_at_its_end()
    {
        var store = Open();
        // 200 changes in one frame must end in a single state on disk, with the last value of each
        // key.
        for (var i = 0; i < 100; i++)
        {
            store.SetInt("TotalUnlockedLevels", i);
            store.SetString("FailedReason", $"reason {i}");
        }

        Assert.False(File.Exists(PrefsPath));
        store.EndFrame();

        Assert.Equal("TotalUnlockedLevels=99;FailedReason=\"reason 99\"", Dump(PrefsPath));
        // The file is alone in its folder, so saving leaves no temporary file behind.
        Assert.Equal([FilePreferenceStore.FileName], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PrefsPath));
        }

        // The frame's changes are already saved, so ending another frame must not write again.
        File.Delete(PrefsPath);
        store.EndFrame();
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_missing_data_folder_is_created_for_its_owner_only()
    {
        // Two folder levels are missing here, and the store has to create both.
        var nested = Path.Combine(DataFolder, "deeper");

        Open(nested).EndFrame();

        Assert.True(Directory.Exists(nested));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(nested));
        }
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_moved_aside_and_its_good_values_kept(string name, byte[] content, string kept)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();

        // Written with a message so that a failure names the broken case.
        Assert.True(sink.Warnings == 1, $"{name}: {sink.Warnings} warnings");
        Assert.Contains($"prefs.json.bad-{Stamp}", sink.Lines[0].Text);
        // The file set aside must match the broken one byte for byte, so nothing in it is lost.
        Assert.Equal(content, File.ReadAllBytes($"{PrefsPath}.bad-{Stamp}"));
        Assert.False(File.Exists(PrefsPath));

        // Saves the values that were rescued although the test set none itself; otherwise they
        // would live only in the file moved aside.
        store.EndFrame();

        Assert.Equal(kept, Dump(PrefsPath));
        // Opening the repaired file must not warn, so the count stays at one.
        Open();
        Assert.Equal(1, sink.Warnings);
    }

    [Fact]
    public void An_oversized_file_is_moved_aside_unread()
    {
        Directory.CreateDirectory(DataFolder);
        using (var stream = File.Create(PrefsPath))
        {
            // Gives the file its 50 MB length without writing any content.
            stream.SetLength(50L * 1024 * 1024);
        }

        var store = Open();
        store.EndFrame();

        Assert.Equal(1, sink.Warnings);
        Assert.Equal(50L * 1024 * 1024, new FileInfo($"{PrefsPath}.bad-{Stamp}").Length);
        // An empty dump means a valid file with the format version and no values.
        Assert.Equal("", Dump(PrefsPath));
    }

    [Fact]
    public void A_file_moved_aside_never_replaces_an_earlier_one()
    {
        Directory.CreateDirectory(DataFolder);
        // Both the plain name and the one ending in -1 are taken, so the third file has to end in
        // -2.
        File.WriteAllText($"{PrefsPath}.bad-{Stamp}", "first");
        File.WriteAllText($"{PrefsPath}.bad-{Stamp}-1", "second");
        File.WriteAllText(PrefsPath, "third");

        Open();

        Assert.Equal("first", File.ReadAllText($"{PrefsPath}.bad-{Stamp}"));
        Assert.Equal("second", File.ReadAllText($"{PrefsPath}.bad-{Stamp}-1"));
        Assert.Equal("third", File.ReadAllText($"{PrefsPath}.bad-{Stamp}-2"));
    }

    [Fact]
    public void A_failing_disk_warns_once_keeps_the_values_and_saves_them_once_it_recovers()
    {
        var store = Open();
        store.SetInt("CurrentLevel", 1);
        store.EndFrame();
        // Saves into the folder fail from here until the blocker is disposed.
        var blocker = new Unwritable(DataFolder);

        for (var level = 2; level <= 5; level++)
        {
            store.SetInt("CurrentLevel", level);
            store.EndFrame();
            // The second call has no new change but still has an unsaved one. Eight failing frames
            // in all may give only one warning.
            store.EndFrame();
        }

        Assert.Equal(1, sink.Warnings);
        Assert.Equal(5, store.GetInt("CurrentLevel"));
        // The failed saves must leave the last good file as it was.
        Assert.Equal("CurrentLevel=1", Dump(PrefsPath));

        blocker.Dispose();
        // Only Sound is set after the recovery, yet the save must also carry the level 5 that
        // could not be written before.
        store.SetString("Sound", "Off");
        store.EndFrame();

        Assert.Equal("CurrentLevel=5;Sound=\"Off\"", Dump(PrefsPath));
        Assert.Equal(1, sink.Warnings);
    }

    [Theory]
    [InlineData("data folder below a regular file")]
    [InlineData("prefs.json is a folder")]
    public void An_unusable_place_warns_once_and_the_run_goes_on_in_memory(string place)
    {
        string folder;
        if (place == "prefs.json is a folder")
        {
            folder = DataFolder;
            // A folder with the file's own name can be neither read nor replaced as a file.
            Directory.CreateDirectory(PrefsPath);
        }
        else
        {
            File.WriteAllText(temp["file"], "");
            // The parent is a regular file, so the data folder cannot be created at all.
            folder = Path.Combine(temp["file"], "data");
        }

        var store = Open(folder);
        for (var i = 1; i <= 3; i++)
        {
            store.SetInt("TotalUnlockedLevels", i);
            store.EndFrame();
        }

        Assert.Equal(3, store.GetInt("TotalUnlockedLevels"));
        Assert.Equal(1, sink.Warnings);
        // In the first case the folder in the way must still be there: the store may not move or
        // delete it.
        Assert.Equal(place == "prefs.json is a folder", Directory.Exists(PrefsPath));
    }

    /// <summary>
    /// Uses the instant that Stamp spells out; change the two together.
    /// </summary>
    private FilePreferenceStore Open(string? folder = null) =>
        new(folder ?? DataFolder, log, Schema, new FixedTimeProvider(DateTimeOffset.Parse("2026-12-23T04:15:00Z")));

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>The file's entries in order, as key=number or key="text", joined by ';'.</summary>
    /// <summary>The file's entries as "key=value;...", after the format version every file the store writes begins with.</summary>
    private static string Dump(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        var entries = document.RootElement.EnumerateObject().ToList();
        // Checked on every dump and then left out of the result, so expected texts list only the
        // stored values.
        Assert.Equal("formatVersion=1", $"{entries[0].Name}={entries[0].Value.GetRawText()}");
        // Texts are put in quotes but not escaped, and numbers appear just as they stand in the
        // file, so "3" and 3 remain distinct.
        return string.Join(';', entries.Skip(1).Select(e => $"{e.Name}={(e.Value.ValueKind == JsonValueKind.String ? $"\"{e.Value.GetString()}\"" : e.Value.GetRawText())}"));
    }
}
