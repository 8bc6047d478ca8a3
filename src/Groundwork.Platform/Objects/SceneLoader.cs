using System.Diagnostics.CodeAnalysis;

namespace Groundwork.Platform.Objects;

/// <summary>
/// Opens scenes: a load asked for during a frame waits for the frame's end; then every root not
/// kept across scenes goes with its calls, the new scene is built whole, and only then does it
/// come alive, in tree order.
/// </summary>
internal sealed class SceneLoader(SceneRegistry registry)
{
    private string? pending;
    private bool justOpened;

    public SceneRegistry Registry => registry;

    public string? OpenScene { get; private set; }

    public int ScenesOpened { get; private set; }

    public void Request(string name) => pending = name;

    public void Cancel() => pending = null;

    /// <summary>The load asked for this frame, taken so that it runs once.</summary>
    public bool TakePending([NotNullWhen(true)] out string? name)
    {
        name = pending;
        pending = null;
        return name is not null;
    }

    /// <summary>Whether a scene opened since the last frame began (that frame then has no game time), clearing it.</summary>
    public bool TakeJustOpened()
    {
        var opened = justOpened;
        justOpened = false;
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
        justOpened = true;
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
