using Groundwork.Models;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Preferences;
using Groundwork.Scenes;
using Groundwork.Scenes.Level;
using Groundwork.Shell;

namespace Groundwork;

/// <summary>The game as the hosts see it: its scenes, its boot scene and its stored keys.</summary>
public sealed class GroundworkGame : IGame
{
    public string BootScene => SceneNames.Boot;

    public IReadOnlyDictionary<string, PreferenceType> PreferenceKeys => PrefKeys.Types;

    public void Install(World world)
    {
        GameStatics.Reset();
        ProceduralTextures.Register(world.Textures);
        var scenes = world.Scenes;
        scenes.Register(SceneNames.Boot, Scenes.BootScene.Build);
        scenes.Register(SceneNames.Loading, LoadingScene.Build);
        scenes.Register(SceneNames.Menu, PlaceholderScene.Of("Groundwork", ("Play", "Play"), ("Store", "Store")));
        scenes.Register(SceneNames.LevelSelection, PlaceholderScene.Of("Choose a level", LevelButtons()));
        scenes.Register(SceneNames.Store, PlaceholderScene.Of("Store", ("Home", "Home")));
        scenes.Register(SceneNames.MainLevel, MainLevelScene.Build);
        scenes.Register(SceneNames.Win, PlaceholderScene.Of("Level complete", ("Next", "Next"), ("Retry", "Retry"), ("Home", "Home")));
        scenes.Register(SceneNames.Fail, PlaceholderScene.Of("Level failed", ("Retry", "Retry"), ("Home", "Home")));
    }

    private static (string, string)[] LevelButtons()
    {
        var buttons = new (string, string)[16];
        for (var i = 0; i < 15; i++)
        {
            buttons[i] = ($"Level{i + 1}", $"{i + 1}");
        }

        buttons[15] = ("Home", "Home");
        return buttons;
    }
}
