/*
 * Hands the host the game's boot scene, stored key types, record rule, settings and ad card, each
 * taken from the class that owns it. Install prepares a world: it resets the process-wide statics,
 * sets up controls, checks stored values, then registers pictures and a builder for each scene
 * name. The builders are passed as delegates, so Install itself calls none of them.
 */
using Groundwork.Models;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Preferences;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Settings;
using Groundwork.Scenes;
using Groundwork.Scenes.Level;
using Groundwork.Scenes.Screens;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Shell.Controls;

namespace Groundwork;

/// <summary>The game as the hosts see it: its scenes, its boot scene, its stored keys and its settings.</summary>
public sealed class GroundworkGame : IGame
{
    public string BootScene => SceneNames.Boot;

    public IReadOnlyDictionary<string, PreferenceType> PreferenceKeys => PrefKeys.Types;

    public bool IsRecord(string name, int value) => LevelRecords.IsRecord(name, value);

    public ISettingsPart Settings => GameSettingsRules.Part;

    public IAdCard BuildAdCard(World world, Action<AdEventKind> deliver) => HouseAdCard.Build(world, deliver);

    public void Install(World world)
    {
        // These statics belong to the process, not the world, so health or timer values from an
        // earlier run would otherwise carry over.
        GameStatics.Reset();
        GameControls.Define(world.Services.Bindings);
        // A delegate, so the setting is looked up at each call rather than fixed at install.
        world.Input.HearsFocusLoss = () => GameSettings.Of(world).PauseOnFocusLoss;
        StoredValuesCheck.Warn(world.Preferences, world.Log);
        ProceduralTextures.Register(world.Textures);
        LevelPictures.Register(world);
        var scenes = world.Scenes;
        scenes.Register(SceneNames.Boot, Scenes.BootScene.Build);
        scenes.Register(SceneNames.Loading, LoadingScene.Build);
        scenes.Register(SceneNames.Menu, MenuScene.Build);
        scenes.Register(SceneNames.LevelSelection, LevelSelectionScene.Build);
        scenes.Register(SceneNames.Store, StoreScene.Build);
        scenes.Register(SceneNames.MainLevel, MainLevelScene.Build);
        scenes.Register(SceneNames.FreePlay, Scenes.FreePlay.FreePlayScene.Build);
        scenes.Register(SceneNames.Win, ResultScenes.Win);
        scenes.Register(SceneNames.Fail, ResultScenes.Fail);
        scenes.Register(SceneNames.Settings, SettingsScene.Build);
    }
}
