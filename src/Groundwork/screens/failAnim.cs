/*
 * Slides in the title and three buttons, fills in the stored reason for the loss, and handles the
 * button presses. Retry and Home both go through Leave, which asks for an ad before opening the
 * scene, while More does not change scene.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Tweening;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The fail screen: shows why the level was lost and offers retry, home and the developer page.</summary>
public sealed class failAnim : Script
{
    public SceneObject? Title, retry, home, more;
    public Text? Reason;

    protected override void OnStart()
    {
        // Delays step by 0.2 from 0.2 to 0.8, so the pieces start one after another.
        var tweens = World.Tweens;
        tweens.MoveFrom(Title!, ("y", 1500), ("delay", 0.2f), ("easetype", "easeInExpo"));
        tweens.MoveFrom(retry!, ("y", -1500), ("delay", 0.4f), ("easetype", "easeInExpo"));
        tweens.MoveFrom(home!, ("y", -1500), ("delay", 0.6f), ("easetype", "easeInExpo"));
        tweens.MoveFrom(more!, ("y", -1500), ("delay", 0.8f), ("easetype", "easeInExpo"));
        Reason!.Value = World.Preferences.GetString(PrefKeys.FailedReason);
    }

    public void Retry() => Leave(SceneNames.MainLevel);

    public void Home() => Leave(SceneNames.Menu);

    public void More()
    {
        GameConfigs.Instance?.MoreGames();
        World.Log.Plain("More....");
    }

    private void Leave(string scene)
    {
        // With no Instance the ad is skipped and the scene still opens. The placement must be in
        // GameConfigs.AcceptedPlacements, or ShowAd returns early.
        GameConfigs.Instance?.ShowAd("levelfail");
        Loading.Open(World, scene);
    }
}
