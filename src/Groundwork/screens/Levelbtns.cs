/*
 * Turns presses on the level selection into scene loads. The fifteen level methods all go through
 * Open, which checks IsOpen against the stored unlock count, stores the chosen number and loads
 * the one scene the levels share. Free play, home and store skip that check. Unlocking everything
 * only raises the stored count, which IsOpen reads afresh on each call.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Tweening;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>
/// The level selection's buttons: fifteen levels (each open once unlocked), free play, home, store
/// and unlock-all.
/// </summary>
public sealed class Levelbtns : Script
{
    public SceneObject? Tittle, home, store, unlockallLevels;

    protected override void OnFirstActive()
    {
        var tweens = World.Tweens;
        tweens.MoveFrom(Tittle!, ("y", 1500), ("delay", 0.2f), ("easetype", "spring"));
        tweens.MoveFrom(store!, ("y", -1500), ("delay", 0.4f), ("easetype", "spring"));
        tweens.MoveFrom(home!, ("y", -1500), ("delay", 0.6f), ("easetype", "spring"));
        tweens.MoveFrom(unlockallLevels!, ("y", -1500), ("delay", 0.8f), ("easetype", "spring"));
        // With all 15 levels unlocked there is nothing left to offer, so the button is hidden; at
        // 14 it still shows.
        unlockallLevels!.SetActive(World.Preferences.GetInt(PrefKeys.TotalUnlockedLevels) < 15);
    }

    public void Level1() => Open(1);

    public void Level2() => Open(2);

    public void Level3() => Open(3);

    public void Level4() => Open(4);

    public void Level5() => Open(5);

    public void Level6() => Open(6);

    public void Level7() => Open(7);

    public void Level8() => Open(8);

    public void Level9() => Open(9);

    public void Level10() => Open(10);

    public void Level11() => Open(11);

    public void Level12() => Open(12);

    public void Level13() => Open(13);

    public void Level14() => Open(14);

    public void Level15() => Open(15);

    /// <summary>The open site with every machine and no clock; it stores nothing.</summary>
    public void FreePlay() => Loading.Open(World, SceneNames.FreePlay);

    public void Home() => Loading.Open(World, SceneNames.Menu);

    public void Store() => Loading.Open(World, SceneNames.Store);

    public void UnlockAllLevels()
    {
        World.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, 15);
        World.Log.Plain("UnlockAllLevels....");
    }

    /// <summary>Whether level <paramref name="level"/> opens now: level 1 always, the others once the stored count reaches them.</summary>
    public bool IsOpen(int level) => level <= 1 || World.Preferences.GetInt(PrefKeys.TotalUnlockedLevels) >= level;

    private void Open(int level)
    {
        var prefs = World.Preferences;
        // A locked level stores nothing and loads nothing: with a count of 3, level 4 stops here
        // because 3 >= 4 is false.
        if (!IsOpen(level))
        {
            return;
        }

        // Stored before the load because all fifteen levels open the same scene, whose name does
        // not tell them apart; LevelRowKeys also reads this number to pick its opening card.
        prefs.SetInt(PrefKeys.CurrentLevel, level);
        if (level == 5)
        {
            World.Log.Plain(prefs.GetInt(PrefKeys.CurrentLevel).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Loading.Open(World, SceneNames.MainLevel);
    }
}
