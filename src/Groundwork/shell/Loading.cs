using Groundwork.Platform.Scripting;

namespace Groundwork.Shell;

/// <summary>The pass-through scene: opens the scene named in <see cref="levelName"/> on its first step.</summary>
public sealed class Loading : Script
{
    public const string Initial = "Loading";

    /// <summary>The scene the loading scene opens next; survives every scene change.</summary>
    public static string levelName = Initial;

    /// <summary>Stores the target and opens the loading scene, the way every "through Loading" caller does.</summary>
    public static void Open(Platform.Objects.World world, string target)
    {
        levelName = target;
        world.LoadScene(SceneNames.Loading);
    }

    protected override void OnStart()
    {
        World.Clock.TimeScale = 1f;
        World.LoadScene(levelName == "" ? SceneNames.Menu : levelName);
    }
}
