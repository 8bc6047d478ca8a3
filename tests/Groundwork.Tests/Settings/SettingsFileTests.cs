/*
 * Checks how settings.json is read, repaired and written, with real files in a temporary folder.
 * SettingsFile loads and saves; the rules part passed to it adds the game's fields to the host's.
 * SettingsStore works on loaded settings and writes them back only when a committed value differs.
 * A bad field costs only itself, and fields the reader does not know survive a save. The last test
 * stands apart and covers how the volume setting scales the audio device.
 */
using System.Text.Json;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Tracing;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Settings;

public sealed class SettingsFileTests
{
    /// <summary>
    /// Writes the text as the settings file, loads it and returns the settings with the texts of
    /// the warnings alone. The sink is added before the load because the warnings are raised during
    /// it.
    /// </summary>
    private static (StoredSettings Settings, List<string> Warnings) Load(TempFolder dir, string json)
    {
        File.WriteAllText(dir[SettingsFile.FileName], json);
        var sink = new RecordingLogSink();
        var log = new GameLog();
        log.AddSink(sink);
        var settings = SettingsFile.Load(dir.Path, GameSettingsRules.Part, log);
        return (settings, sink.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList());
    }

    /// <summary>
    /// Each value is raw JSON pasted into the file, so the inner quotes matter: "\"60\"" is a
    /// string and fails by its type, while 1001 is a number and fails by its range.
    /// </summary>
    public static TheoryData<string, string> BadFields() => new()
    {
        { "volume", "\"loud\"" },
        { "volume", "7" },
        { "volume", "-0.01" },
        { "uiScale", "0.5" },
        { "uiScale", "1.01" },
        { "cameraSensitivity", "true" },
        { "cameraSensitivity", "0" },
        { "vsync", "\"yes\"" },
        { "maxFps", "5" },
        { "maxFps", "1001" },
        { "maxFps", "\"60\"" },
        { "pauseOnFocusLoss", "1" },
        { "invertOrbit", "null" },
        { "fullscreen", "\"on\"" },
        { "width", "100" },
        { "width", "1280.5" },
        { "height", "\"720\"" },
        { "x", "\"left\"" },
        { "armPattern", "\"joystick\"" },
        { "armPattern", "2" },
        { "onScreenControls", "\"sometimes\"" },
        { "onScreenControls", "false" },
        { "ads", "[]" },
        { "keys", "\"W\"" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_wrong_typed_or_out_of_range_field_warns_once_and_takes_its_default(string field, string value)
    {
        using var dir = new TempFolder();
        // With two dollar signs only doubled braces are filled in, so the single ones remain as
        // JSON. The good storeHost beside the bad field shows that the rest of the file is still
        // read.
        var (settings, warnings) = Load(dir, $$"""{"storeHost": "keep.example", "{{field}}": {{value}}}""");

        var warning = Assert.Single(warnings);
        Assert.StartsWith($"settings.json: {field} must be ", warning);
        // The expected default comes from fresh settings, so the table need not repeat it. Both
        // sides are compared as JSON text, which works for any type of field.
        var defaults = SettingsFile.Fields(new StoredSettings(GameSettingsRules.Part));
        Assert.True(JsonNode(defaults[field]) == JsonNode(SettingsFile.Fields(settings)[field]), $"{field} kept {value}");
        Assert.Equal("keep.example", settings.Game<GameSettings>().StoreHost);
        Assert.True(File.Exists(dir[SettingsFile.FileName]), "a file with one bad field is not moved aside");
    }

    [Fact]
    public void Values_at_the_ends_of_their_ranges_are_taken_and_a_bad_key_entry_drops_alone()
    {
        using var dir = new TempFolder();
        // These sit on the limits: uiScale 1 passes where 1.01 is refused in the table above. A
        // null x is accepted without a warning. The only warning is for Reverse, whose entry is
        // dropped while Gas keeps its key.
        var (settings, warnings) = Load(dir, """
            {"volume": 0, "uiScale": 1, "cameraSensitivity": 0.25, "width": 320, "height": 16384, "x": null,
             "vsync": false, "pauseOnFocusLoss": false, "invertOrbit": true, "armPattern": "sae",
             "onScreenControls": "never", "keys": {"Gas": "I", "Reverse": 4}}
            """);

        Assert.Equal("settings.json: the key of Reverse must be a key name, not 4; Reverse keeps its default key", Assert.Single(warnings));
        var (host, game) = (settings.Host, settings.Game<GameSettings>());
        Assert.Equal((0f, 1f, 0.25f, 320, 16384), (host.Volume, game.UiScale, game.CameraSensitivity, host.Width, host.Height));
        Assert.Equal((false, false, true, "sae", "never"), (host.Vsync, game.PauseOnFocusLoss, game.InvertOrbit, game.ArmPattern, game.OnScreenControls));
        Assert.Equal(new Dictionary<string, string> { ["Gas"] = "I" }, host.Keys);
    }

    /// <summary>
    /// 15 and 1000 are the ends of the range, 5 and 1001 being refused above. Zero lies outside it
    /// but is accepted, and null is kept as null, not turned into zero.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("15", 15)]
    [InlineData("1000", 1000)]
    [InlineData("null", null)]
    public void A_frame_cap_of_none_or_15_to_1000_frames_a_second_is_taken(string value, int? maxFps)
    {
        using var dir = new TempFolder();
        var (settings, warnings) = Load(dir, $$"""{"maxFps": {{value}}}""");

        Assert.Empty(warnings);
        Assert.Equal(maxFps, settings.Host.MaxFps);
    }

    [Fact]
    public void A_save_keeps_fields_it_does_not_know_writes_owner_only_and_only_when_a_value_changed()
    {
        using var dir = new TempFolder();
        var folder = dir["config"];
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, SettingsFile.FileName);
        File.WriteAllText(path, """{"storeHost": "shop.example", "futureThing": {"a": [1, 2]}, "volume": 0.3}""");
        var lines = new List<string>();
        var settings = SettingsFile.Load(folder, GameSettingsRules.Part, new GameLog());
        var store = new SettingsStore(settings, folder, new GameLog(), new Trace(new ListWriter(lines)));
        var changes = 0;
        store.Changed += _ => changes++;

        // Assigning the value already loaded is not a change, so no event is raised and nothing is
        // written. The missing vsync proves it, since a save would have added that field.
        settings.Host.Volume = 0.3f;
        store.Commit();
        store.EndFrame();
        Assert.Equal(0, changes);
        Assert.DoesNotContain("vsync", File.ReadAllText(path), StringComparison.Ordinal);

        settings.Host.Volume = 0.8f;
        settings.Host.Vsync = false;
        store.Commit();
        store.EndFrame();

        // Two values changed under one commit, and the event is raised once, not once for each
        // value.
        Assert.Equal(1, changes);
        using var saved = JsonDocument.Parse(File.ReadAllText(path));
        var root = saved.RootElement;
        Assert.Equal("shop.example", root.GetProperty("storeHost").GetString());
        // No setting is called futureThing, yet its nested content comes through the save intact.
        Assert.Equal([1, 2], root.GetProperty("futureThing").GetProperty("a").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(0.8, root.GetProperty("volume").GetDouble(), 5);
        Assert.False(root.GetProperty("vsync").GetBoolean());
        // The trace gets one line for each changed value. Volume was assigned first but vsync is
        // listed first, so the order does not follow the assignments.
        Assert.Equal(["vsync", "volume"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("key").GetString()));
        // Unix file modes are not supported on Windows, where this call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Fact]
    public void A_save_writes_its_format_first_then_every_field_under_the_name_older_builds_read()
    {
        using var dir = new TempFolder();
        SettingsFile.Save(dir.Path, new StoredSettings(GameSettingsRules.Part));

        using var saved = JsonDocument.Parse(File.ReadAllBytes(dir[SettingsFile.FileName]));
        var names = saved.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        Assert.Equal("formatVersion", names[0]);
        // The names are sorted before comparing, so apart from formatVersion coming first the
        // order is free. Adding, dropping or renaming a field fails here.
        Assert.Equal(
            ["ads", "applicationId", "armPattern", "cameraSensitivity", "developerName", "formatVersion", "fullscreen", "height", "invertOrbit", "keys", "maxFps", "menu", "onScreenControls", "pauseOnFocusLoss", "storeHost", "uiScale", "volume", "vsync", "width", "x", "y"],
            names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Read_with_the_hosts_fields_alone_the_games_fields_are_kept_as_they_were()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir[SettingsFile.FileName], """{"armPattern": "sae", "storeHost": "shop.example", "volume": 0.4}""");

        // With no rules part the loader knows only the host's fields, so armPattern and storeHost
        // must be carried along as unknown ones. The second load, with the part, shows that they
        // were written back.
        var settings = SettingsFile.Load(dir.Path, null, new GameLog());
        settings.Host.Volume = 0.6f;
        SettingsFile.Save(dir.Path, settings);

        var game = SettingsFile.Load(dir.Path, GameSettingsRules.Part, new GameLog());
        Assert.Equal((0.6f, "sae", "shop.example"), (game.Host.Volume, game.Game<GameSettings>().ArmPattern, game.Game<GameSettings>().StoreHost));
    }

    [Fact]
    public void The_volume_scales_the_device_under_the_sound_switch_which_reads_back_what_it_set()
    {
        var device = new SilentAudio();
        var audio = new ScaledAudio(device, 0.5f);
        Assert.Equal(0.5f, device.MasterVolume);

        audio.MasterVolume = 0f;
        Assert.Equal((0f, 0f), (audio.MasterVolume, device.MasterVolume));
        audio.Scale = 0.25f;
        audio.MasterVolume = 1f;
        // The device gets the switch times the scale: 1 × 0.25 = 0.25. The wrapper reads back the
        // 1 it was given, so the sound switch never sees the scale. Changing the scale while the
        // switch is at 0 takes effect once it is back on.
        Assert.Equal((1f, 0.25f), (audio.MasterVolume, device.MasterVolume));
    }

    /// <summary>
    /// A missing node and a JSON null both become "null", so fields that default to null can be
    /// compared.
    /// </summary>
    private static string JsonNode(System.Text.Json.Nodes.JsonNode? node) => node?.ToJsonString() ?? "null";

    /// <summary>
    /// Collects trace lines in the caller's list. Disposing does nothing, so the test can go on
    /// reading them.
    /// </summary>
    private sealed class ListWriter(List<string> lines) : ILineWriter
    {
        public void WriteLine(string line) => lines.Add(line);

        public void Dispose()
        {
        }
    }
}
