namespace Groundwork.Platform.Logging;

/// <summary>Outside text (a stored value, a settings field) as a log line may show it.</summary>
public static class LogText
{
    /// <summary>Control characters as '?', cut at <paramref name="maxLength"/> characters with an ellipsis; null as "null".</summary>
    public static string Printable(string? value, int maxLength)
    {
        if (value is null)
        {
            return "null";
        }

        var shown = value.Length > maxLength ? value[..maxLength] + "…" : value;
        return string.Create(shown.Length, shown, static (span, s) =>
        {
            for (var i = 0; i < s.Length; i++)
            {
                span[i] = char.IsControl(s[i]) ? '?' : s[i];
            }
        });
    }
}
