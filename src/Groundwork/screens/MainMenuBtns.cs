/*
 * Brings the main menu up with its sound setting applied and its elements scaled in one after
 * another, then answers its buttons. Play and Store load their scenes directly, after putting
 * Loading.levelName back to Loading.Initial. Play also uses up a stored first-time mark.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Tweening;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The main menu: its elements pop in, play (past the ad gate after the first time), store and more.</summary>
public sealed class MainMenuBtns : Script
{
    public SceneObject? play, sound, tittle, store, more;

    protected override void OnStart()
    {
        MenuSound.Apply(World);
        var tweens = World.Tweens;
        // The delays, not the line order, set the sequence: title 0.5, play 0.8, more 1.0, store
        // 1.2, sound 1.5.
        tweens.ScaleTo(tittle!, ("x", 1.0f), ("y", 1.0f), ("time", 0.8f), ("delay", 0.5f), ("islocal", true), ("easetype", "spring"));
        tweens.ScaleTo(play!, ("x", 1.0f), ("y", 1.0f), ("time", 0.4f), ("delay", 0.8f), ("islocal", true), ("easetype", "spring"));
        tweens.ScaleTo(sound!, ("x", 1.0f), ("y", 1.0f), ("time", 0.4f), ("delay", 1.5f), ("islocal", true), ("easetype", "spring"));
        tweens.ScaleTo(store!, ("x", 1.0f), ("y", 1.0f), ("time", 0.4f), ("delay", 1.2f), ("islocal", true), ("easetype", "spring"));
        tweens.ScaleTo(more!, ("x", 1.0f), ("y", 1.0f), ("time", 0.4f), ("delay", 1.0f), ("islocal", true), ("easetype", "spring"));
    }

    public void Play()
    {
        var prefs = World.Preferences;
        // Only a stored 1 skips the ad; it becomes 2 here, so the next press takes the other
        // branch.
        if (prefs.GetInt(PrefKeys.IsFirstTime) == 1)
        {
            prefs.SetInt(PrefKeys.IsFirstTime, 2);
        }
        else
        {
            // Without a GameConfigs instance no ad is asked for and the scene still loads.
            GameConfigs.Instance?.ShowAd("menu");
        }

        Loading.levelName = Loading.Initial;
        World.LoadScene(SceneNames.LevelSelection);
    }

    public void Store()
    {
        Loading.levelName = Loading.Initial;
        World.LoadScene(SceneNames.Store);
    }

    public void More()
    {
        GameConfigs.Instance?.MoreGames();
        World.Log.Plain("More...");
    }
}
