using Groundwork.Platform.Input;
using Groundwork.Scenes.Level.Levels;

namespace Groundwork.Scenes.Level;

/// <summary>The words on each played level's cards, as its own file declares them.</summary>
public static class HelpTexts
{
    /// <summary>The title of played level <paramref name="level"/>.</summary>
    public static string Title(int level) => LevelList.All[level - 1].Title;

    /// <summary>The job of played level <paramref name="level"/>, in one sentence.</summary>
    public static string Job(int level) => LevelList.All[level - 1].Job;

    /// <summary>The controls line of played level <paramref name="level"/>, with each control's first key as it is bound now.</summary>
    public static string Controls(int level, KeyBindings keys) => LevelList.All[level - 1].Controls(keys);
}
