using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>
/// What one field of settings.json must hold. A field that holds something else (a word where a
/// number belongs, a volume of 7) is dropped with one warning, so it takes its default and the
/// rest of the file still counts.
/// </summary>
public class SettingsRule(string name, string expected, Func<JsonNode?, bool> accepts)
{
    public string Name { get; } = name;

    /// <summary>What the field must be, as the warning words it: "true or false".</summary>
    public string Expected { get; } = expected;

    public static SettingsRule Text(string name) =>
        new(name, "text", static n => n is JsonValue v && v.GetValueKind() == JsonValueKind.String);

    public static SettingsRule Flag(string name) =>
        new(name, "true or false", static n => n is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False);

    public static SettingsRule Number(string name, double min, double max) =>
        new(name, $"a number from {min} to {max}", n => n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) && d >= min && d <= max);

    public static SettingsRule Whole(string name, int min, int max, bool orNull = false) =>
        new(name, orNull ? $"a whole number from {min} to {max}, or null" : $"a whole number from {min} to {max}", n =>
            (n is null && orNull) || (n is JsonValue v && v.TryGetValue<int>(out var i) && i >= min && i <= max));

    /// <summary>One of a few words: "iso or sae", "auto, always or never".</summary>
    public static SettingsRule OneOf(string name, params string[] words) =>
        new(name, words.Length == 1 ? words[0] : string.Join(", ", words[..^1]) + " or " + words[^1], n =>
            n is JsonValue v && v.GetValueKind() == JsonValueKind.String && Array.IndexOf(words, v.GetValue<string>()) >= 0);

    /// <summary>Drops the field from <paramref name="fields"/> when it breaks the rule, with one warning.</summary>
    public virtual void Clean(JsonObject fields, GameLog log)
    {
        if (fields.TryGetPropertyValue(Name, out var node) && !accepts(node))
        {
            fields.Remove(Name);
            log.Warning($"{SettingsFile.FileName}: {Name} must be {Expected}, not {Shown(node)}; using the default");
        }
    }

    /// <summary>A field's value as a warning shows it: its JSON, cut at 40 characters.</summary>
    protected static string Shown(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "...";
    }
}
