/*
 * Compares the bindings of every two controls and gathers the names of those sharing a key. The
 * set holds all clashing controls, while the message covers the first pair met in the order of
 * bindings.Controls; without a clash both are empty.
 */
using Groundwork.Platform.Input;

namespace Groundwork.Shell.Controls;

/// <summary>Controls that answer the same key, and a line that names the first such pair to the player.</summary>
public sealed record KeyClashes(HashSet<string> Controls, string Message)
{
    public static KeyClashes Find(KeyBindings bindings)
    {
        var controls = bindings.Controls;
        var clashing = new HashSet<string>(StringComparer.Ordinal);
        var message = "";
        for (var i = 0; i < controls.Count; i++)
        {
            // Starting at i + 1 meets each pair once and keeps a control from clashing with
            // itself.
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (Shared(bindings.Keys(controls[i]), bindings.Keys(controls[j])) is not { } key)
                {
                    continue;
                }

                clashing.Add(controls[i]);
                clashing.Add(controls[j]);
                if (message.Length == 0)
                {
                    message = $"{KeyNames.Name(key)} works both {ControlLabels.For(controls[i])} and {ControlLabels.For(controls[j])}: pick another key for one of them.";
                }
            }
        }

        return new KeyClashes(clashing, message);
    }

    private static Key? Shared(Key[] a, Key[] b)
    {
        // The order of a decides: W, Up against Up, W gives W.
        foreach (var k in a)
        {
            if (Array.IndexOf(b, k) >= 0)
            {
                return k;
            }
        }

        return null;
    }
}
