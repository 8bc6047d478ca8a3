using System.Text.Json.Nodes;
using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>
/// The rules of the host's fields in settings.json: the window's size within the sizes a window
/// accepts, a frame cap a player could want, a volume from 0 to 1, and keys that name keys.
/// </summary>
public static class HostSettingsRules
{
    public static readonly SettingsPart<HostSettings> Part = new(
    [
        SettingsRule.Text("ads"),
        SettingsRule.Whole("width", WindowSize.MinWidth, WindowSize.Max),
        SettingsRule.Whole("height", WindowSize.MinHeight, WindowSize.Max),
        SettingsRule.Whole("x", -100_000, 100_000, orNull: true),
        SettingsRule.Whole("y", -100_000, 100_000, orNull: true),
        SettingsRule.Flag("fullscreen"),
        new KeysRule(),
        SettingsRule.Flag("vsync"),
        new("maxFps", "0 (no cap), a whole number from 15 to 1000, or null", static n =>
            n is null || (n is JsonValue v && v.TryGetValue<int>(out var i) && (i == 0 || i is >= 15 and <= 1000))),
        SettingsRule.Number("volume", 0, 1),
    ], CheckKeys);

    /// <summary>A binding to a name that is no key drops, so its control keeps its default key.</summary>
    private static void CheckKeys(HostSettings settings, GameLog log)
    {
        List<string>? unknown = null;
        foreach (var (action, key) in settings.Keys)
        {
            if (key is null || !KeyNames.TryParse(key, out _))
            {
                (unknown ??= []).Add(action);
            }
        }

        if (unknown is null)
        {
            return;
        }

        foreach (var action in unknown)
        {
            SettingsFile.Reject(log, $"keys.{action}", settings.Keys[action], "is not a key name", "its default key");
            settings.Keys.Remove(action);
        }
    }
}
