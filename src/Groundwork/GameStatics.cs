using Groundwork.Shell;

namespace Groundwork;

/// <summary>
/// The few static fields the game's rules name live for a whole run; a new run starts them afresh
/// here, so many games can run one after another in one process.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        GameConfigs.Instance = null;
        Loading.levelName = Loading.Initial;
        Play.GameManager.Instance = null;
        Play.playerHealthbar.Health = 0f;
        Play.playerhealthbarnew.instance = null;
        Play.playerhealthbarnew.Health = 0f;
        Play.TimeManager.guiTime = 0f;
        Play.TimeManager.restSeconds = 0f;
        Play.TimeManager.roundedRestSeconds = 0;
        Play.TimeManager.text = "";
        Screens.FinishAnim.leveltime = 0f;
        Screens.FinishAnim.RemaingTime = 0f;
    }
}
