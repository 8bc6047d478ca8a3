namespace Groundwork.Platform.Objects;

/// <summary>The scenes the game can open, each a builder that lays out the scene's objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal bool TryGet(string name, out Action<World> build) => builders.TryGetValue(name, out build!);
}
