using System.Text.Json;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Storage;

/// <summary>
/// Opens a stored file's bytes as JSON the way every store does: a leading byte-order mark is
/// skipped, and a file that does not parse says why in words fit for the log.
/// </summary>
public static class StoredJson
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <returns>What is wrong with the file, or null with <paramref name="document"/> parsed.</returns>
    public static string? Parse(byte[] bytes, out JsonDocument? document)
    {
        try
        {
            document = JsonDocument.Parse(WithoutBom(bytes));
            return null;
        }
        catch (JsonException e)
        {
            document = null;
            return $"it is not valid JSON ({LogText.Printable(e.Message, 120)})";
        }
    }

    /// <summary>The file's bytes after a leading UTF-8 byte-order mark, if it has one.</summary>
    public static ReadOnlyMemory<byte> WithoutBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
}
