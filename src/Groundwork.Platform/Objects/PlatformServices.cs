using Groundwork.Platform.Ads;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Preferences;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Tracing;
using Groundwork.Platform.Web;

namespace Groundwork.Platform.Objects;

/// <summary>What the host hands the world: the devices and stores behind the game.</summary>
public sealed class PlatformServices
{
    public GameLog Log { get; init; } = new();

    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();

    public IAudio Audio { get; init; } = new SilentAudio();

    public IAdsSdk Ads { get; init; } = new NoAdsSdk();

    public IUrlOpener Web { get; init; } = new NullUrlOpener();

    public InputState Input { get; init; } = new();

    /// <summary>The keys of every control, the player's own bindings applied.</summary>
    public KeyBindings Bindings { get; init; } = new();

    public Trace Trace { get; init; } = Trace.None;

    /// <summary>Whether a window draws the world: false headless and in tests, where scenery only for the eye is left out.</summary>
    public bool Draws { get; init; }

    /// <summary>The folder that holds the saves, or null when the run keeps nothing (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>The player's settings (the host's: window, volume, keys; and the game's own), kept in settings.json.</summary>
    public SettingsStore PlayerSettings { get; init; } = new();

    /// <summary>The game's records (a level's best stars), kept in records.json beside the saves.</summary>
    public RecordFile Records { get; init; } = new();

    /// <summary>Where anything that fails to write to the data folder is reported, once a run.</summary>
    public SaveFailures SaveFailures { get; init; } = new();
}
