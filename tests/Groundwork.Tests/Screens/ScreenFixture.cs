/*
 * Sets up a playable game world for the screen tests and finds scripts and objects in it. The
 * constructor's order matters: statics are reset, the world is made, the game is installed, the
 * boot scene runs, the caller's seeding follows, and the wanted scene opens last. Script and
 * Object search the live tree on each call, so what they return belongs to the scene open at that
 * moment and should be fetched again after a scene change.
 */
using Groundwork.Platform.Objects;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Screens;

/// <summary>The game installed on a test world with in-memory stores, opened at one of its scenes.</summary>
internal sealed class ScreenFixture
{
    public ScreenFixture(string scene, Action<TestWorld>? before = null, Groundwork.Platform.Audio.IAudio? audio = null, GameSettings? settings = null, bool draws = false)
    {
        // Static values outlive a test, so they are cleared before anything reads them.
        GameStatics.Reset();
        Test = new TestWorld(audio, settings, draws);
        new GroundworkGame().Install(World);
        World.Scenes.Register("Boot", w => w.Create("GameConfigs").Add(new GameConfigs()));
        World.OpenSceneNow("Boot");
        // Runs after the boot scene, so seeded values replace whatever it stored, and before the
        // wanted scene, which then opens with them in place.
        before?.Invoke(Test);
        World.OpenSceneNow(scene);
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    /// <summary>
    /// Goes depth first and returns the first match, or throws when there is none. T may be any
    /// class or interface, not only a component type.
    /// </summary>
    public T Script<T>()
        where T : class
    {
        foreach (var root in World.Roots)
        {
            if (Find<T>(root) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"no {typeof(T).Name} in the scene");
    }

    public SceneObject Object(string name)
    {
        var found = new List<SceneObject>();
        foreach (var root in World.Roots)
        {
            Collect(root, name, found);
        }

        // Throws unless exactly one object has the name, active or not, so a test cannot pick up a
        // namesake unnoticed.
        return found.Single();
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, so it includes lines logged since the last look.
    /// </summary>
    public IEnumerable<string> Logs => Test.Log.Lines.Select(l => l.Text);

    private static T? Find<T>(SceneObject o)
        where T : class
    {
        if (o.Get<T>() is { } here)
        {
            return here;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            if (Find<T>(o.GetChild(i)) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private static void Collect(SceneObject o, string name, List<SceneObject> into)
    {
        if (o.Name == name)
        {
            into.Add(o);
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), name, into);
        }
    }
}
