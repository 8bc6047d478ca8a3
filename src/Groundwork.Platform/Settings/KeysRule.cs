using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>
/// The key bindings: an object of control names and key names. Anything else drops whole, and an
/// entry that is not text drops alone, so every other control keeps the key the player gave it.
/// </summary>
internal sealed class KeysRule() : SettingsRule(Field, "an object of control names and key names", static _ => true)
{
    private const string Field = "keys";

    public override void Clean(JsonObject fields, GameLog log)
    {
        if (!fields.TryGetPropertyValue(Field, out var node))
        {
            return;
        }

        if (node is not JsonObject keys)
        {
            fields.Remove(Field);
            log.Warning($"{SettingsFile.FileName}: {Field} must be {Expected}, not {Shown(node)}; every control keeps its default key");
            return;
        }

        var bad = new List<string>();
        foreach (var (control, key) in keys)
        {
            if (key is not JsonValue v || v.GetValueKind() != JsonValueKind.String)
            {
                bad.Add(control);
                log.Warning($"{SettingsFile.FileName}: the key of {control} must be a key name, not {Shown(key)}; {control} keeps its default key");
            }
        }

        foreach (var control in bad)
        {
            keys.Remove(control);
        }
    }
}
