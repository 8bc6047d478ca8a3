/*
 * Splits text at its first lowercase x and accepts it only when both sides are plain digits within
 * the limits.
 */
using System.Globalization;

namespace Groundwork.Platform.Settings;

/// <summary>The sizes the window accepts, and a size as scripts write it: "1280x720".</summary>
public static class WindowSize
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int Max = 16384;

    public static bool TryParse(string text, out (int Width, int Height) size)
    {
        size = default;
        var x = text.IndexOf('x', StringComparison.Ordinal);
        // NumberStyles.None refuses signs and spaces, and a second x spoils the height. "1280x720"
        // gives (1280, 720); "x720" and "300x720" give false.
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < MinWidth or > Max
            || h is < MinHeight or > Max)
        {
            return false;
        }

        size = (w, h);
        return true;
    }
}
