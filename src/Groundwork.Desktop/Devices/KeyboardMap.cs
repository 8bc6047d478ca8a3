using Groundwork.Platform.Input;
using Raylib_cs;

namespace Groundwork.Desktop.Devices;

/// <summary>The game's keys as Raylib's: the same names, but for the digit row.</summary>
internal static class KeyboardMap
{
    private static readonly KeyboardKey[] ByKey = Build();

    /// <summary>Every key the game knows, <see cref="Key.None"/> left out.</summary>
    public static IReadOnlyList<Key> Keys { get; } = Array.FindAll(Enum.GetValues<Key>(), static k => k != Key.None);

    public static KeyboardKey ToRaylib(Key key) => ByKey[(int)key];

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys)
        {
            map[(int)key] = key switch
            {
                Key.None => KeyboardKey.Null,
                >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
                _ => Enum.Parse<KeyboardKey>(key.ToString()),
            };
        }

        return map;
    }
}
