/*
 * Gives code that opens scenes shared spellings: Loading.Open stores a target name and loads the
 * Loading scene, whose OnStart then loads that target by name.
 */
namespace Groundwork.Shell;

/// <summary>The names of the game's scenes, as they are opened.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Menu = "Menu";
    public const string LevelSelection = "LevelSelection";
    public const string Store = "Store";
    public const string Loading = "Loading";
    public const string MainLevel = "MainLevel";
    public const string FreePlay = "FreePlay";
    public const string Win = "Win";
    public const string Fail = "Fail";
    public const string Settings = "Settings";
}
