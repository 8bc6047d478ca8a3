/*
 * Draws the icon at several sizes and takes the encoded PNG, ICO and ICNS bytes apart by hand, so
 * each layout is checked byte by byte instead of through an image library. GameIcon.Draw gives the
 * RGBA pixels and the encoders wrap them. The PNG test compares every pixel row, while the ICO and
 * ICNS tests check the PNGs inside by signature and position. The last test writes the whole set
 * to a temporary folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Groundwork.Desktop.Branding;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Desktop.Branding;

public class IconFilesTests
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Takes x and y as fractions of the side, from 0 up to but not including 1, so a spot keeps
    /// its meaning at any size. At 128, (0.5, 0.12) is column 64 of row 15, which starts at byte
    /// (15 * 128 + 64) * 4 = 7936.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(IconPicture p, float x, float y)
    {
        var at = (((int)(y * p.Size) * p.Size) + (int)(x * p.Size)) * 4;
        return (p.Rgba[at], p.Rgba[at + 1], p.Rgba[at + 2], p.Rgba[at + 3]);
    }

    [Fact]
    public void The_icon_is_a_dark_machine_on_the_themes_yellow_with_clear_corners()
    {
        var icon = GameIcon.Draw(128);

        Assert.Equal(128 * 128 * 4, icon.Rgba.Length);
        Assert.Equal(0, Pixel(icon, 0.005f, 0.005f).A);
        Assert.Equal((0xF2, 0xB7, 0x05, 255), Pixel(icon, 0.5f, 0.12f));    // sky above the machine
        Assert.Equal((0x1B, 0x1F, 0x24, 255), Pixel(icon, 0.35f, 0.60f));   // the turning body
        Assert.Equal((0x1B, 0x1F, 0x24, 255), Pixel(icon, 0.60f, 0.40f));   // the boom

        // An edge pixel blends the two colours rather than jump from one to the other.
        var small = GameIcon.Draw(16);
        Assert.Contains(Enumerable.Range(0, 16 * 16), i => small.Rgba[(i * 4) + 3] is > 0 and < 255);
    }

    [Fact]
    public void A_png_holds_the_pixels_row_by_row_under_checked_chunks()
    {
        var picture = GameIcon.Draw(24);
        var png = PngFile.Encode(picture);

        Assert.Equal(PngSignature, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Kind));
        // IEND has no body, so its checksum is the same in any PNG. This fixed value ties the
        // encoder to the standard, which the next check can't do because it uses PngFile.Crc
        // itself.
        Assert.Equal(0xAE426082u, chunks[2].Crc);
        Assert.All(chunks, c => Assert.Equal(c.Crc, PngFile.Crc([.. Encoding.ASCII.GetBytes(c.Kind), .. c.Body])));
        // Width 24 and height 24 as big-endian integers, 8 bits a channel, colour type 6 for RGBA,
        // then compression, filter and interlace methods, all 0.
        Assert.Equal([0, 0, 0, 24, 0, 0, 0, 24, 8, 6, 0, 0, 0], chunks[0].Body);

        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(new MemoryStream(chunks[1].Body), CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }

        var rows = inflated.ToArray();
        // Each row is one filter byte and 24 * 4 = 96 pixel bytes, hence the stride of 97 below.
        Assert.Equal(24 * ((24 * 4) + 1), rows.Length);
        for (var y = 0; y < 24; y++)
        {
            // Filter 0 leaves a row's bytes as they are, which is why they can be compared
            // directly with the picture's.
            Assert.Equal(0, rows[y * 97]);
            Assert.Equal(picture.Rgba.AsSpan(y * 96, 96).ToArray(), rows.AsSpan((y * 97) + 1, 96).ToArray());
        }
    }

    [Fact]
    public void An_ico_lists_each_size_with_its_png_and_writes_256_as_0()
    {
        var ico = IcoFile.Encode([GameIcon.Draw(16), GameIcon.Draw(48), GameIcon.Draw(256)]);

        // Little-endian 16-bit fields: reserved 0, type 1 for an icon, and 3 pictures.
        Assert.Equal([0, 0, 1, 0, 3, 0], ico[..6]);
        var sizes = new List<int>();
        // Picture data starts after the 6-byte header and three 16-byte entries, at byte 54. From
        // there each offset must equal the end of the picture before it, so a gap or an overlap
        // fails.
        var end = 6 + (3 * 16);
        for (var i = 0; i < 3; i++)
        {
            var entry = ico.AsSpan(6 + (i * 16), 16);
            sizes.Add(entry[0]);
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            Assert.Equal(PngSignature, ico.AsSpan(offset, 8).ToArray());
            end = offset + length;
        }

        Assert.Equal([16, 48, 0], sizes);
        Assert.Equal(ico.Length, end);
        // Width and height take one byte each and 0 already stands for 256, so a side of 257 can't
        // be written and must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoFile.Encode([GameIcon.Draw(257)]));
    }

    [Fact]
    public void An_icns_holds_each_png_under_the_types_of_its_size_and_density()
    {
        var icns = IcnsFile.Encode([GameIcon.Draw(16), GameIcon.Draw(64), GameIcon.Draw(512)]);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The big-endian length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new List<(string Type, int Size)>();
        // An entry is a 4-byte type, a 4-byte length and the PNG. The length counts those 8 bytes
        // too, so adding it to the position lands on the next entry.
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(PngSignature, icns.AsSpan(at + 8, 8).ToArray());
            // The size is read from the PNG itself: its width sits 16 bytes in, after the 8-byte
            // signature and the length and kind of IHDR.
            found.Add((Encoding.ASCII.GetString(icns, at, 4), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 8 + 16))));
            at += length;
        }

        // 64 and 512 are listed twice, once at their own size and once as the double-density
        // picture of 32 and 256.
        Assert.Equal([("icp4", 16), ("icp6", 64), ("ic12", 64), ("ic09", 512), ("ic14", 512)], found);
        Assert.Throws<ArgumentException>(() => IcnsFile.Encode([GameIcon.Draw(48)]));
    }

    [Fact]
    public void The_icon_set_is_written_for_every_platform()
    {
        using var dir = new TempFolder();
        var written = IconFiles.Write(dir["icons"]).Select(Path.GetFileName);

        Assert.Equal(
            ["groundwork-16.png", "groundwork-24.png", "groundwork-32.png", "groundwork-48.png", "groundwork-64.png", "groundwork-128.png", "groundwork-256.png", "groundwork-512.png", "groundwork.ico", "groundwork.icns"],
            written);
        Assert.All(Directory.GetFiles(dir["icons"]), f => Assert.True(new FileInfo(f).Length > 8, $"{f} is empty"));
    }

    /// <summary>
    /// Walks the chunks that follow the 8-byte signature. A chunk's length counts only its body, so
    /// the step adds 12 for the length, kind and checksum around it; the empty IEND moves on by
    /// just 12, to the end of the file.
    /// </summary>
    private static List<(string Kind, byte[] Body, uint Crc)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[], uint)>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var kind = Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length).ToArray();
            list.Add((kind, body, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length))));
            at += 12 + length;
        }

        return list;
    }
}
