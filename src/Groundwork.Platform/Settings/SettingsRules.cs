/*
 * Filters the parsed settings.json object in place, before its fields are turned into typed
 * values. Clean walks a table of rules, each pairing a field name with a predicate and the wording
 * for its warning, and removes fields whose predicate fails. The key bindings then go through
 * CleanKeys, which can drop single entries instead of the whole field. Nothing is returned: the
 * result is the changed object and the logged warnings.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>
/// What each typed field of settings.json must hold. A field that holds something else (a word
/// where a number belongs, a volume of 7) is dropped with one warning, so it takes its default
/// and the rest of the file still counts.
/// </summary>
public static class SettingsRules
{
    /// <summary>
    /// A field with no rule here passes unchecked. The frame cap has its own predicate because its
    /// range has a gap: 0 and 15 pass, 14 does not.
    /// </summary>
    private static readonly Rule[] Rules =
    [
        Text("storeHost"),
        Text("developerName"),
        Text("applicationId"),
        Text("ads"),
        Text("menu"),
        Whole("width", 320, 16384),
        Whole("height", 240, 16384),
        Whole("x", -100_000, 100_000, orNull: true),
        Whole("y", -100_000, 100_000, orNull: true),
        Flag("fullscreen"),
        Flag("vsync"),
        new("maxFps", "0 (no cap), a whole number from 15 to 1000, or null", static n =>
            n is null || (n is JsonValue v && v.TryGetValue<int>(out var i) && (i == 0 || i is >= 15 and <= 1000))),
        Number("volume", 0, 1),
        Number("uiScale", 0.75, 1),
        new("onScreenControls", "auto, always or never", static n => n is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() is "auto" or "always" or "never"),
        Number("cameraSensitivity", 0.25, 3),
        Flag("invertOrbit"),
        Flag("pauseOnFocusLoss"),
        new("armPattern", "iso or sae", static n => n is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() is "iso" or "sae"),
    ];

    /// <summary>Drops from <paramref name="settings"/> every field that breaks its rule, warning once for each.</summary>
    public static void Clean(JsonObject settings, GameLog log)
    {
        foreach (var rule in Rules)
        {
            // A missing field passes silently, while an explicit JSON null is found as a null node
            // and must satisfy the rule.
            if (settings.TryGetPropertyValue(rule.Name, out var node) && !rule.Accepts(node))
            {
                settings.Remove(rule.Name);
                log.Warning($"{SettingsFile.FileName}: {rule.Name} must be {rule.Expected}, not {Shown(node)}; using the default");
            }
        }

        CleanKeys(settings, log);
    }

    private static void CleanKeys(JsonObject settings, GameLog log)
    {
        if (!settings.TryGetPropertyValue("keys", out var node))
        {
            return;
        }

        // An explicit null lands here too, since a null node is no JsonObject.
        if (node is not JsonObject keys)
        {
            settings.Remove("keys");
            log.Warning($"{SettingsFile.FileName}: keys must be an object of control names and key names, not {Shown(node)}; every control keeps its default key");
            return;
        }

        // Names are collected first because removing from the object while enumerating it would
        // throw.
        var bad = new List<string>();
        foreach (var (control, key) in keys)
        {
            // Only the JSON type is tested, so text that names no key stays in.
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

    private static string Shown(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "...";
    }

    private static Rule Text(string name) =>
        new(name, "text", static n => n is JsonValue v && v.GetValueKind() == JsonValueKind.String);

    private static Rule Flag(string name) =>
        new(name, "true or false", static n => n is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False);

    private static Rule Number(string name, double min, double max) =>
        new(name, $"a number from {min} to {max}", n => n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) && d >= min && d <= max);

    /// <summary>
    /// Both bounds are inclusive, and the int conversion refuses fractions: with 320 to 16384, 320
    /// passes, while 319 and 800.5 fail.
    /// </summary>
    private static Rule Whole(string name, int min, int max, bool orNull = false) =>
        new(name, orNull ? $"a whole number from {min} to {max}, or null" : $"a whole number from {min} to {max}", n =>
            (n is null && orNull) || (n is JsonValue v && v.TryGetValue<int>(out var i) && i >= min && i <= max));

    /// <summary>
    /// Accepts must cope with a null node, and Expected must read on from "must be" in the warning.
    /// </summary>
    private sealed record Rule(string Name, string Expected, Func<JsonNode?, bool> Accepts);
}
