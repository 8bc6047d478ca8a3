using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Play;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Shell;

namespace Groundwork.Tests.Support;

/// <summary>The level scene of one level, in process with its physics, its help card closed unless asked to stay.</summary>
internal sealed class OpenLevel : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameSession session;

    public OpenLevel(int level, bool closeHelp = true)
    {
        session = GameSession.Start(new GroundworkGame(), new GameOptions { Headless = true, DataDir = folder.Path }, HeadlessDevices.Create(), TextWriter.Null, TextWriter.Null);
        // The boot object opens the menu a second in; the level opens from there, as a player's would.
        while (World.OpenScene != SceneNames.Menu)
        {
            Frames(1);
        }

        World.Preferences.SetInt(PrefKeys.CurrentLevel, level);
        World.OpenSceneNow(SceneNames.MainLevel);
        if (closeHelp)
        {
            GameManager.Instance!.Operation($"Help{LevelList.Table.Rows[level - 1].Popup}")();
        }

        Frames(1);
    }

    public World World => session.World;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(1f / 60f);
        }
    }

    /// <summary>The one object of the open scene with that name, active or not.</summary>
    public SceneObject Named(string name) => World.Roots.Select(r => r.Name == name ? r : r.Find(name)).Single(o => o is not null)!;

    public T Find<T>()
        where T : class => All(World.Roots).Select(o => o.Get<T>()).First(c => c is not null)!;

    public void Dispose()
    {
        session.Dispose();
        folder.Dispose();
    }

    private static IEnumerable<SceneObject> All(IEnumerable<SceneObject> roots)
    {
        foreach (var r in roots)
        {
            yield return r;
            foreach (var c in All(r.Children))
            {
                yield return c;
            }
        }
    }
}
