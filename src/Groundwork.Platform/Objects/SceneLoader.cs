namespace Groundwork.Platform.Objects;

/// <summary>
/// Opens scenes: a load asked for during a frame waits for the frame's end; then every root not
/// kept across scenes goes with its calls, the new scene is built whole, and only then does it
/// come alive, in tree order.
/// </summary>
internal sealed class SceneLoader(SceneRegistry registry)
{
    private string? pending;

    public SceneRegistry Registry => registry;

    public string? OpenScene { get; private set; }

    public int ScenesOpened { get; private set; }

    /// <summary>True from a scene's opening to the start of the next frame, which then has no game time.</summary>
    public bool JustOpened { get; private set; }

    public void Request(string name) => pending = name;

    public void Cancel() => pending = null;

    /// <summary>The load asked for this frame, taken so that it runs once.</summary>
    public bool TakePending(out string name)
    {
        name = pending!;
        pending = null;
        return name is not null;
    }

    /// <summary>Reads and clears the flag for the frame that begins.</summary>
    public bool TakeJustOpened()
    {
        var opened = JustOpened;
        JustOpened = false;
        return opened;
    }

    public void Open(World world, string name)
    {
        if (!registry.TryGet(name, out var build))
        {
            world.Log.Error($"no scene named '{name}'");
            return;
        }

        world.DropScene();
        OpenScene = name;
        ScenesOpened++;
        JustOpened = true;
        world.Trace.Event("scene", "name", name);

        var made = world.Tree.Build(world, build);
        foreach (var o in made)
        {
            foreach (var c in o.Components)
            {
                world.TellSystems(c);
            }
        }

        foreach (var r in made.FindAll(static o => o.Parent is null))
        {
            if (r.ActiveSelf)
            {
                world.Lifecycle.WalkActivation(r, true);
            }
        }
    }
}
