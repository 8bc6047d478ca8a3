namespace Groundwork.Desktop.Branding;

/// <summary>
/// Writes the icon files the packages carry: a PNG per size for a Linux desktop's icon theme
/// (<c>groundwork-SIZE.png</c>), <c>groundwork.ico</c> for Windows and <c>groundwork.icns</c> for macOS.
/// </summary>
public static class IconFiles
{
    public const string Name = "groundwork";

    /// <summary>The sizes of the icon themes' usual folders, 16x16 to 512x512.</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    public static readonly int[] IcnsSizes = [16, 32, 64, 128, 256, 512, 1024];

    /// <summary>Writes every file into <paramref name="folder"/>, creating it; returns the paths written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pictures = PngSizes.Union(IcoSizes).Union(IcnsSizes).ToDictionary(s => s, GameIcon.Draw);
        var written = new List<string>();
        foreach (var size in PngSizes)
        {
            written.Add(Save(folder, $"{Name}-{size}.png", PngFile.Encode(pictures[size])));
        }

        written.Add(Save(folder, $"{Name}.ico", IcoFile.Encode([.. IcoSizes.Select(s => pictures[s])])));
        written.Add(Save(folder, $"{Name}.icns", IcnsFile.Encode([.. IcnsSizes.Select(s => pictures[s])])));
        return written;
    }

    private static string Save(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
