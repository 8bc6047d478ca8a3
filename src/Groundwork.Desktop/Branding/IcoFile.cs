using System.Buffers.Binary;

namespace Groundwork.Desktop.Branding;

/// <summary>
/// Writes pictures as one Windows .ico file, each size stored as a PNG (as Windows has read them
/// since Vista). Sizes up to 256 pixels; 256 is written as 0 in the directory, as the format has it.
/// </summary>
public static class IcoFile
{
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    public static byte[] Encode(IReadOnlyList<IconPicture> pictures)
    {
        var images = pictures.Select(p =>
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(p.Size, 256);
            return PngFile.Encode(p);
        }).ToArray();
        var total = HeaderBytes + (EntryBytes * images.Length) + images.Sum(i => i.Length);
        var file = new byte[total];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);  // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Length);

        var offset = HeaderBytes + (EntryBytes * images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var entry = file.AsSpan(HeaderBytes + (EntryBytes * i), EntryBytes);
            entry[0] = (byte)(pictures[i].Size % 256);
            entry[1] = (byte)(pictures[i].Size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);   // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);  // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            images[i].CopyTo(file, offset);
            offset += images[i].Length;
        }

        return file;
    }
}
