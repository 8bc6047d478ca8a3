namespace Groundwork.Platform.Objects;

/// <summary>
/// The open scene's objects: the roots in tree order, the objects a build is making, the removals
/// waiting on game time, and the walks that find live objects by tag or name.
/// </summary>
internal sealed class SceneTree
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> built = [];
    private readonly List<(SceneObject Target, double Due)> delayedRemovals = [];

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True while a builder runs: nothing it makes comes alive until the build is over.</summary>
    public bool Building { get; private set; }

    public int ObjectCount
    {
        get
        {
            var n = 0;
            foreach (var r in roots)
            {
                n += Count(r);
            }

            return n;
        }
    }

    public SceneObject Create(World world, string name, SceneObject? parent)
    {
        var o = new SceneObject(world, name, parent);
        if (parent is null)
        {
            roots.Add(o);
        }

        if (Building)
        {
            built.Add(o);
        }

        return o;
    }

    /// <summary>Runs <paramref name="build"/> and gives every object it made, in the order made.</summary>
    public List<SceneObject> Build(World world, Action<World> build)
    {
        RunBuilder(world, build);
        var made = new List<SceneObject>(built);
        built.Clear();
        return made;
    }

    /// <summary>Runs <paramref name="build"/> and forgets what it made: none of it ever comes alive.</summary>
    public void BuildDormant(World world, Action<World> build)
    {
        try
        {
            RunBuilder(world, build);
        }
        finally
        {
            built.Clear();
        }
    }

    public static void KeepAcrossScenes(SceneObject o)
    {
        var root = o;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.KeepsAcrossScenes = true;
    }

    public void RemoveLater(SceneObject o, double due) => delayedRemovals.Add((o, due));

    /// <summary>Takes a removed object out of its parent, or out of the roots.</summary>
    public void Detach(SceneObject o)
    {
        o.DetachFromParent();
        roots.Remove(o);
    }

    /// <summary>The removals that came due by <paramref name="now"/>, latest asked first, handed to <paramref name="remove"/>.</summary>
    public void RunDelayedRemovals(double now, Action<SceneObject> remove)
    {
        if (delayedRemovals.Count == 0)
        {
            return;
        }

        for (var i = delayedRemovals.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedRemovals[i];
            if (due <= now + 1e-9)
            {
                delayedRemovals.RemoveAt(i);
                remove(target);
            }
        }
    }

    /// <summary>Removes every root not kept across scenes, each through <paramref name="removeTree"/>, and the removals it made moot.</summary>
    public void DropScene(Action<SceneObject> removeTree)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var r = roots[i];
            if (!r.KeepsAcrossScenes)
            {
                removeTree(r);
                roots.RemoveAt(i);
            }
        }

        delayedRemovals.RemoveAll(static d => d.Target.IsRemoved);
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            if (FindLive(r, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void FindActiveByName(string name, List<SceneObject> into)
    {
        foreach (var r in roots)
        {
            CollectByName(r, name, into);
        }
    }

    private void RunBuilder(World world, Action<World> build)
    {
        Building = true;
        try
        {
            build(world);
        }
        finally
        {
            Building = false;
        }
    }

    private static int Count(SceneObject o)
    {
        var n = 1;
        for (var i = 0; i < o.ChildCount; i++)
        {
            n += Count(o.GetChild(i));
        }

        return n;
    }

    private static SceneObject? FindLive(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (o.Tag == tag)
        {
            return o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            if (FindLive(o.GetChild(i), tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectByName(SceneObject o, string name, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (o.Name == name)
        {
            into.Add(o);
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            CollectByName(o.GetChild(i), name, into);
        }
    }
}
