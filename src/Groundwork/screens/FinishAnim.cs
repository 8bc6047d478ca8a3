using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Tweening;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>
/// The win screen: rates the time taken with one to three stars, shows the time taken and the
/// level's limit, unlocks the next level and offers retry, next and home.
/// </summary>
public sealed class FinishAnim : Script
{
    /// <summary>The time limit of the level just played, in seconds.</summary>
    public static float leveltime;

    /// <summary>The time that was left on the countdown, in seconds.</summary>
    public static float RemaingTime;

    public SceneObject? Title, next, home, more;
    public SceneObject? star1, star2, star3;
    public SceneObject? Text1, Text2, Text3;
    public Text? MyLeveltime, Playerspendtime;

    private float PlayerTime;

    /// <summary>How many stars this win earned, once the screen has started.</summary>
    public int Stars { get; private set; }

    protected override void OnStart()
    {
        PlayerTime = leveltime - RemaingTime;
        Calculatestars();
        World.Log.Plain("Time" + NumberText.Format(RemaingTime));
        World.Log.Plain("Time" + NumberText.Format(leveltime));
        World.Log.Plain("Time" + NumberText.Format(PlayerTime));

        var prefs = World.Preferences;
        var c = prefs.GetInt(PrefKeys.CurrentLevel);
        var t = prefs.GetInt(PrefKeys.TotalUnlockedLevels);
        if (c >= t)
        {
            prefs.SetInt(PrefKeys.TotalUnlockedLevels, c + 1);
        }

        LevelRecords.For(World).Record(c, Stars);

        var tweens = World.Tweens;
        tweens.MoveFrom(Title!, ("y", 1500), ("delay", 0.2f), ("easetype", "spring"));
        tweens.MoveFrom(next!, ("y", -1500), ("delay", 0.4f), ("easetype", "spring"));
        tweens.MoveFrom(home!, ("y", -1500), ("delay", 0.6f), ("easetype", "spring"));
        tweens.MoveFrom(more!, ("y", -1500), ("delay", 0.8f), ("easetype", "spring"));
        tweens.ScaleFrom(star1!, ("x", 0), ("y", 0), ("delay", 0.8f), ("easetype", "spring"));
        tweens.ScaleFrom(star2!, ("x", 0), ("y", 0), ("delay", 0.8f), ("easetype", "spring"));
        tweens.ScaleFrom(star3!, ("x", 0), ("y", 0), ("delay", 0.8f), ("easetype", "spring"));
    }

    public void Retry() => Leave(SceneNames.MainLevel);

    public void Next() => Leave(SceneNames.LevelSelection);

    public void Home() => Leave(SceneNames.Menu);

    private void Calculatestars()
    {
        var p = PlayerTime;
        var l = leveltime;
        if (p <= l * 0.5f)
        {
            World.Log.Plain("3stars");
            Show(3, Text1!);
        }
        else if ((double)l / 1.5 >= p)
        {
            World.Log.Plain("2stars");
            Show(2, Text2!);
        }
        else
        {
            World.Log.Plain("1star");
            Show(1, Text3!);
        }

        Playerspendtime!.Value = NumberText.Format(p);
        MyLeveltime!.Value = NumberText.Format(l);
    }

    private void Show(int stars, SceneObject caption)
    {
        Stars = stars;
        star1!.SetActive(true);
        if (stars >= 2)
        {
            star2!.SetActive(true);
        }

        if (stars >= 3)
        {
            star3!.SetActive(true);
        }

        caption.SetActive(true);
    }

    private void Leave(string scene)
    {
        GameConfigs.Instance?.ShowAd("levelcomplete");
        Loading.Open(World, scene);
    }
}
