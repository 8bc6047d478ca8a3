using System.Text.Json;

namespace Groundwork.Platform.Storage;

/// <summary>
/// The format version each stored file carries in one field, so that a later release can read an
/// older file and an older release leaves a newer one alone. A file without the field is of the
/// first format, which this build writes.
/// </summary>
public static class StoreFormat
{
    public const string Key = "formatVersion";
    public const int Current = 1;

    /// <summary>How a file's format field reads.</summary>
    public enum Reading
    {
        /// <summary>Absent, or a version this build reads.</summary>
        Known,

        /// <summary>A later release's format: the file is kept aside and never overwritten.</summary>
        Newer,

        /// <summary>Not a whole number of at least 1: the field is dropped as any bad field is.</summary>
        Invalid,
    }

    public static Reading Read(JsonElement value, out int version)
    {
        version = 0;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out version) || version < 1)
        {
            return Reading.Invalid;
        }

        return version > Current ? Reading.Newer : Reading.Known;
    }

    /// <summary>The warning's words for a newer file.</summary>
    public static string NewerProblem(int version) =>
        $"it is of format {version}, newer than this version of the game reads ({Current})";
}
