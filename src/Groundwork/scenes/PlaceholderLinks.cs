using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Scenes;

/// <summary>
/// Moves along the scene graph from the screens that are not built yet, so every scene can be
/// reached and left the way the finished screens will reach and leave it.
/// </summary>
public sealed class PlaceholderLinks : Script
{
    public void Play()
    {
        Loading.levelName = Loading.Initial;
        World.LoadScene(SceneNames.LevelSelection);
    }

    public void Store()
    {
        Loading.levelName = Loading.Initial;
        World.LoadScene(SceneNames.Store);
    }

    public void Home() => Loading.Open(World, SceneNames.Menu);

    public void Retry() => Loading.Open(World, SceneNames.MainLevel);

    public void Next() => Loading.Open(World, SceneNames.LevelSelection);

    public void CalltoFinish() => World.LoadScene(SceneNames.Win);

    public void LevelFail() => World.LoadScene(SceneNames.Fail);

    public void Level1() => OpenLevel(1);

    public void Level2() => OpenLevel(2);

    public void Level3() => OpenLevel(3);

    public void Level4() => OpenLevel(4);

    public void Level5() => OpenLevel(5);

    public void Level6() => OpenLevel(6);

    public void Level7() => OpenLevel(7);

    public void Level8() => OpenLevel(8);

    public void Level9() => OpenLevel(9);

    public void Level10() => OpenLevel(10);

    public void Level11() => OpenLevel(11);

    public void Level12() => OpenLevel(12);

    public void Level13() => OpenLevel(13);

    public void Level14() => OpenLevel(14);

    public void Level15() => OpenLevel(15);

    private void OpenLevel(int level)
    {
        World.Preferences.SetInt(PrefKeys.CurrentLevel, level);
        Loading.Open(World, SceneNames.MainLevel);
    }
}
