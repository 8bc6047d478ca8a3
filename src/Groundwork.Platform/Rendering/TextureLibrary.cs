namespace Groundwork.Platform.Rendering;

/// <summary>The textures a game makes, by name; materials name them, the renderer uploads them on first use.</summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Func<TextureData>> makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureData> made = new(StringComparer.Ordinal);

    public void Register(string name, Func<TextureData> make) => makers[name] = make;

    public bool Contains(string name) => makers.ContainsKey(name);

    /// <summary>The texture of that name, made on first request; null for a name nobody registered.</summary>
    public TextureData? Get(string name)
    {
        if (made.TryGetValue(name, out var data))
        {
            return data;
        }

        if (!makers.TryGetValue(name, out var make))
        {
            return null;
        }

        data = make();
        made.Add(name, data);
        return data;
    }
}
