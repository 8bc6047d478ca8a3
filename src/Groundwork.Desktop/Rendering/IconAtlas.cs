using System.Numerics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Every icon drawn once in white into a large texture with mipmaps, then shown tinted at any size:
/// the edges come out smooth without multisampling, and a frame draws one textured quad per icon.
/// </summary>
internal sealed class IconAtlas : IDisposable
{
    private const int Size = 256;

    private readonly Dictionary<string, RenderTexture2D> icons = new(StringComparer.Ordinal);

    public IconAtlas()
    {
        foreach (var name in IconPainter.Names)
        {
            var target = Raylib.LoadRenderTexture(Size, Size);
            Raylib.BeginTextureMode(target);

            // Transparent white, so filtering the edges blends toward white rather than a dark fringe.
            Raylib.ClearBackground(new Color(255, 255, 255, 0));
            IconPainter.Draw(name, new Vector2(Size * 0.5f, Size * 0.5f), Size, Color.White);
            Raylib.EndTextureMode();

            var texture = target.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            target.Texture = texture;
            icons[name] = target;
        }
    }

    /// <summary>Draws the named icon in a square of <paramref name="size"/> pixels; an unknown name draws nothing.</summary>
    public void Draw(string name, Vector2 centre, float size, Color colour)
    {
        if (!icons.TryGetValue(name, out var target) || size <= 0)
        {
            return;
        }

        // Render textures are stored bottom-up; the negative source height turns them the right way.
        var source = new Rectangle(0, 0, Size, -Size);
        var dest = new Rectangle(centre.X - (size * 0.5f), centre.Y - (size * 0.5f), size, size);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0, colour);
    }

    public void Dispose()
    {
        foreach (var target in icons.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        icons.Clear();
    }
}
