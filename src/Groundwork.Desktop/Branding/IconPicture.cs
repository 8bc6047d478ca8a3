namespace Groundwork.Desktop.Branding;

/// <summary>A square picture of the game's icon: 8-bit RGBA, rows from the top, not premultiplied.</summary>
public sealed class IconPicture(int size, byte[] rgba)
{
    public int Size { get; } = size;

    public byte[] Rgba { get; } = rgba;
}
