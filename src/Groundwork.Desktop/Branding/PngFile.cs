/*
 * Builds a PNG in memory from an IconPicture, for saving alone or embedding in the .ico and .icns
 * files. Encode fills the header, deflates the rows, then has Chunk frame the header, the pixel
 * data and the empty end marker in the order PNG demands. Chunk seals each with a checksum from
 * Crc, which looks bytes up in a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Groundwork.Desktop.Branding;

/// <summary>Writes a picture as a PNG file: 8-bit RGBA, every row unfiltered, deflated.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(IconPicture picture)
    {
        var size = picture.Size;
        // The last three bytes stay 0: the standard deflate compression, the standard filter set
        // and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        header[8] = 8;  // bits a channel
        header[9] = 6;  // RGBA

        using var deflated = new MemoryStream();
        // Disposing the stream writes the last compressed block and the zlib checksum, so it must
        // end before ToArray; leaveOpen keeps deflated usable afterwards.
        using (var z = new ZLibStream(deflated, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = size * 4;
            for (var y = 0; y < size; y++)
            {
                // PNG puts a filter type byte before each row; 0 means the row's bytes are stored
                // unchanged.
                z.WriteByte(0);
                z.Write(picture.Rgba, y * stride, stride);
            }
        }

        using var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", deflated.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>The CRC-32 PNG and zip use, of <paramref name="data"/>.</summary>
    public static uint Crc(ReadOnlySpan<byte> data)
    {
        // Starts with all bits set and is inverted at the end, so empty data gives 0.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static void Chunk(Stream file, string kind, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        // Type and body are joined because the checksum covers both, but not the length written
        // before them.
        var typed = new byte[4 + body.Length];
        Encoding.ASCII.GetBytes(kind, typed);
        body.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One bit of division by the CRC polynomial in its reflected form, lowest bit
                // first. For n = 128, seven shifts bring c to 1 and the eighth step makes it
                // 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
