using System.Numerics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Ui;

/// <summary>
/// Every icon drawn once in white into a large texture with mipmaps, then shown tinted at any size:
/// the edges come out smooth without multisampling, and a frame draws one textured quad per icon.
/// Each is drawn into one scratch target, read back, and its mipmaps made on the CPU: a software
/// rasteriser takes far longer over its first mipmap chain than the CPU takes over all of them.
/// </summary>
internal sealed class IconAtlas : IDisposable
{
    private const int Size = 256;

    private readonly Dictionary<string, Texture2D> icons = new(StringComparer.Ordinal);

    public unsafe IconAtlas()
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        foreach (var name in IconPainter.Names)
        {
            Raylib.BeginTextureMode(target);

            // Transparent white, so filtering the edges blends toward white rather than a dark fringe.
            Raylib.ClearBackground(new Color(255, 255, 255, 0));
            IconPainter.Draw(name, new Vector2(Size * 0.5f, Size * 0.5f), Size, Color.White);
            Raylib.EndTextureMode();

            // Render textures are stored bottom-up; the picture is turned the right way as it is read.
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(&image);
            Raylib.ImageMipmaps(&image);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            icons[name] = texture;
        }

        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>Draws the named icon in a square of <paramref name="size"/> pixels; an unknown name draws nothing.</summary>
    public void Draw(string name, Vector2 centre, float size, Color colour, float rotation = 0f)
    {
        if (!icons.TryGetValue(name, out var texture) || size <= 0)
        {
            return;
        }

        var source = new Rectangle(0, 0, Size, Size);
        // Turned about its centre: the destination is placed by its centre, the origin at its middle.
        var dest = new Rectangle(centre.X, centre.Y, size, size);
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(size * 0.5f, size * 0.5f), rotation, colour);
    }

    public void Dispose()
    {
        foreach (var texture in icons.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        icons.Clear();
    }
}
