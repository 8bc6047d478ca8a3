using Groundwork.Platform.Logging;
using Groundwork.Platform.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The game's named textures on the GPU, each uploaded once on first use with mipmaps, repeat wrap
/// and trilinear filtering, and known by a small slot number the draw order sorts on. Slot 0 is
/// plain white, for materials without a texture and for names nobody registered.
/// </summary>
internal sealed class SceneTextures(GameLog log) : IDisposable
{
    private readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    private readonly List<Texture2D> textures = [];

    public int Count => textures.Count;

    /// <summary>The slot of the named texture, uploading it from the library on first use.</summary>
    public int SlotOf(TextureLibrary library, string? name)
    {
        EnsureWhite();
        if (name is null)
        {
            return 0;
        }

        if (slots.TryGetValue(name, out var slot))
        {
            return slot;
        }

        slot = 0;
        if (library.Get(name) is { } data)
        {
            slot = textures.Count;
            textures.Add(Upload(data));
        }
        else
        {
            log.Warning($"no texture named '{name}'; drawing it plain");
        }

        slots.Add(name, slot);
        return slot;
    }

    public Texture2D this[int slot] => textures[slot];

    public void Dispose()
    {
        for (var i = 1; i < textures.Count; i++)
        {
            Raylib.UnloadTexture(textures[i]);
        }

        textures.Clear();
        slots.Clear();
    }

    private void EnsureWhite()
    {
        if (textures.Count == 0)
        {
            textures.Add(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private static unsafe Texture2D Upload(TextureData data)
    {
        Texture2D texture;
        fixed (byte* pixels = data.Rgba)
        {
            var image = new Image { Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
