using Groundwork.Platform.Ads;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Preferences;
using Groundwork.Platform.Settings;
using Groundwork.Shell;
using Groundwork.Shell.Controls;

namespace Groundwork.Tests.Support;

/// <summary>A world with in-memory services and a log that tests can read.</summary>
internal sealed class TestWorld
{
    /// <param name="settings">The game's own settings; the defaults when null.</param>
    /// <param name="draws">As if a window drew the world, so scenery for the eye alone is built.</param>
    public TestWorld(Groundwork.Platform.Audio.IAudio? audio = null, GameSettings? settings = null, bool draws = false)
    {
        // A test world is a new game: the game's statics start afresh, as they do at every launch.
        GameStatics.Reset();
        var log = new GameLog();
        log.AddSink(Log);
        World = EngineWorld.Create(new PlatformServices { Log = log, Preferences = Preferences, Ads = Ads, Audio = audio ?? Audio, PlayerSettings = new SettingsStore(StoredSettings.With(GameSettingsRules.Part, settings ?? new GameSettings())), Draws = draws }, new SceneRegistry());
        GameSession.HookServices(World);
        GameControls.Define(World.Services.Bindings);
    }

    public World World { get; }

    public RecordingLogSink Log { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public ScriptedAdsSdk Ads { get; } = new();

    public RecordingAudio Audio { get; } = new();

    /// <summary>Registers a scene under <paramref name="name"/> and opens it at once.</summary>
    public TestWorld Open(string name, Action<World> build)
    {
        World.Scenes.Register(name, build);
        World.OpenSceneNow(name);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(1f / 60f);
        }
    }
}
