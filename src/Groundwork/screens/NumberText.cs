using System.Globalization;

namespace Groundwork.Screens;

/// <summary>Times on the result screens: general format, at most seven significant digits, no trailing zeros.</summary>
public static class NumberText
{
    public static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
