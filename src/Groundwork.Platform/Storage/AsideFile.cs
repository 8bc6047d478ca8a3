using System.Globalization;

namespace Groundwork.Platform.Storage;

/// <summary>Moves a file the game cannot use out of its way, under a name no earlier one holds.</summary>
public static class AsideFile
{
    /// <summary>
    /// Renames <paramref name="path"/> to "path.<paramref name="tag"/>-UTC time" (with "-1", "-2" and on
    /// when that name is taken) and gives the new file name, or null with the reason when it cannot.
    /// </summary>
    public static string? Move(string path, string tag, TimeProvider time, out string? error)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.{tag}-{stamp}";
        for (var n = 1; Path.Exists(aside); n++)
        {
            aside = $"{path}.{tag}-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside, overwrite: false);
            error = null;
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }
}
