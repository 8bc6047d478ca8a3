using System.Buffers.Binary;
using System.Text;

namespace Groundwork.Desktop.Branding;

/// <summary>
/// Writes pictures as one macOS .icns file: each size a PNG under the type macOS reads it by, at
/// single and double density (a 64-pixel picture serves 64 and 32 at double density).
/// </summary>
public static class IcnsFile
{
    private const int HeaderBytes = 8;

    /// <summary>The sizes the file can hold, each with the types that take it.</summary>
    public static readonly IReadOnlyDictionary<int, string[]> Types = new Dictionary<int, string[]>
    {
        [16] = ["icp4"],
        [32] = ["icp5", "ic11"],
        [64] = ["icp6", "ic12"],
        [128] = ["ic07"],
        [256] = ["ic08", "ic13"],
        [512] = ["ic09", "ic14"],
        [1024] = ["ic10"],
    };

    public static byte[] Encode(IReadOnlyList<IconPicture> pictures)
    {
        using var body = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        foreach (var picture in pictures)
        {
            if (!Types.TryGetValue(picture.Size, out var types))
            {
                throw new ArgumentException($"an .icns file holds no {picture.Size}-pixel picture", nameof(pictures));
            }

            var png = PngFile.Encode(picture);
            foreach (var type in types)
            {
                body.Write(Encoding.ASCII.GetBytes(type));
                BinaryPrimitives.WriteInt32BigEndian(word, HeaderBytes + png.Length);
                body.Write(word);
                body.Write(png);
            }
        }

        var file = new byte[HeaderBytes + body.Length];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        body.ToArray().CopyTo(file, HeaderBytes);
        return file;
    }
}
