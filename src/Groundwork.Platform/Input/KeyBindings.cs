namespace Groundwork.Platform.Input;

/// <summary>
/// The game's controls by name, each with its keys. The game defines every control with its
/// default keys; the player's own choice (settings.json "keys": {"Gas": "I"}) replaces a control's
/// first key and leaves its alternates (the arrows beside W/A/S/D) in place.
/// </summary>
public sealed class KeyBindings
{
    private readonly Dictionary<string, Key[]> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Key> chosen = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Key[]> resolved = new(StringComparer.Ordinal);
    private readonly List<string> order = [];

    /// <summary>Every defined control, in the order the game defined them.</summary>
    public IReadOnlyList<string> Controls => order;

    /// <summary>The player's own keys by control name, as settings.json keeps them.</summary>
    public IReadOnlyDictionary<string, Key> Chosen => chosen;

    public void Define(string control, params Key[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a control needs at least one key", nameof(keys));
        }

        if (!defaults.ContainsKey(control))
        {
            order.Add(control);
        }

        defaults[control] = keys;
        resolved.Remove(control);
    }

    public bool IsDefined(string control) => defaults.ContainsKey(control);

    /// <summary>The control's keys, the chosen one first; the same array until the binding changes.</summary>
    public Key[] Keys(string control)
    {
        if (resolved.TryGetValue(control, out var keys))
        {
            return keys;
        }

        if (!defaults.TryGetValue(control, out var given))
        {
            throw new KeyNotFoundException($"no control is named '{control}'");
        }

        keys = (Key[])given.Clone();
        if (chosen.TryGetValue(control, out var key))
        {
            keys[0] = key;
        }

        resolved[control] = keys;
        return keys;
    }

    /// <summary>The key the control answers first: the one the player sees on labels.</summary>
    public Key Primary(string control) => Keys(control)[0];

    /// <summary>Gives the control the player's key; binding its default key again clears the choice.</summary>
    public void Bind(string control, Key key)
    {
        if (key == Key.None)
        {
            throw new ArgumentException("a control cannot be bound to no key", nameof(key));
        }

        chosen[control] = key;
        if (defaults.TryGetValue(control, out var given) && given[0] == key)
        {
            chosen.Remove(control);
        }

        resolved.Remove(control);
    }

    /// <summary>Puts every control back on its default keys.</summary>
    public void ResetAll()
    {
        chosen.Clear();
        resolved.Clear();
    }
}
