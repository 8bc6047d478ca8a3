/*
 * Builds one case-insensitive table from Name's output plus a few aliases, which TryParse then
 * reads.
 */
namespace Groundwork.Platform.Input;

/// <summary>Key names as printed on the key (W, Space, Escape, F11, Left, 1), both ways.</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> ByName = Build();

    /// <summary>
    /// "None" is in the table but is refused here, though key is still set.
    /// </summary>
    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name, out key) && key != Key.None;

    /// <summary>
    /// Digit keys drop their D: D7 gives '0' + 7, "7".
    /// </summary>
    public static string Name(Key key) => key is >= Key.D0 and <= Key.D9 ? ((char)('0' + (key - Key.D0))).ToString() : key.ToString();

    private static Dictionary<string, Key> Build()
    {
        var map = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            map[Name(key)] = key;
        }

        // Aliases only parse; Name still returns "Escape" for this key.
        map["Esc"] = Key.Escape;
        map["Return"] = Key.Enter;
        map["Shift"] = Key.LeftShift;
        map["Ctrl"] = Key.LeftControl;
        return map;
    }
}
