/*
 * Animates the store's title and buttons in, then answers its buttons. Noads and Levels write
 * straight to the preferences, which GameConfigs and levellocksnew read later; More and Rateus go
 * through GameConfigs and do nothing but log when it has no Instance.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Tweening;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The store screen: remove ads, unlock every level, the two store pages, and home.</summary>
public sealed class storeanim : Script
{
    public SceneObject? Title, levels, home, noads, more, rateus;

    protected override void OnStart()
    {
        // Start order follows the delays, not the lines: title 0.5, levels and noads together at
        // 0.9, home 1.1, rateus 1.5, more 1.9.
        var tweens = World.Tweens;
        tweens.ScaleFrom(Title!, ("x", 0), ("y", 0), ("delay", 0.5f), ("easetype", "spring"));
        tweens.ScaleFrom(levels!, ("x", 0), ("y", 0), ("delay", 0.9f), ("easetype", "spring"));
        tweens.MoveFrom(home!, ("y", -1500), ("delay", 1.1f), ("easetype", "spring"));
        tweens.ScaleFrom(noads!, ("x", 0), ("y", 0), ("delay", 0.9f), ("easetype", "spring"));
        tweens.MoveFrom(more!, ("y", -1500), ("delay", 1.9f), ("easetype", "spring"));
        tweens.MoveFrom(rateus!, ("y", -1500), ("delay", 1.5f), ("easetype", "spring"));
    }

    public void Noads()
    {
        // GameConfigs compares this with exactly 1 before showing an ad.
        World.Preferences.SetInt(PrefKeys.NoAdsBuy, 1);
        World.Log.Plain("Noads....");
    }

    public void Levels()
    {
        // At 15, levellocksnew hides its video button and clears the locks of levels 2 to 15.
        World.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, 15);
        World.Log.Plain("Levels....");
    }

    public void More()
    {
        GameConfigs.Instance?.MoreGames();
        World.Log.Plain("More....");
    }

    public void Rateus()
    {
        GameConfigs.Instance?.Rate();
        World.Log.Plain("Rateus....");
    }

    public void Home() => Loading.Open(World, SceneNames.Menu);
}
