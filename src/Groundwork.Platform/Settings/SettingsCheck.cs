using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>
/// Puts the default back in place of every settings value the game cannot use, with one warning a
/// value: a store host that is not a host name (it becomes part of the store links), an id that is
/// empty or holds control characters, an unknown menu, a key binding to no key. Types and ranges are
/// checked before, field by field, on the file as it stands.
/// </summary>
public static class SettingsCheck
{
    private const int MaxHostLength = 253;
    private const int MaxLabelLength = 63;
    private const int MaxIdLength = 256;

    private static readonly string[] Menus = ["buttons", "slide"];

    public static void Apply(GameSettings settings, GameLog log)
    {
        var defaults = new GameSettings();
        if (!IsHostName(settings.StoreHost))
        {
            Reject(log, "storeHost", settings.StoreHost, "is not a host name", defaults.StoreHost);
            settings.StoreHost = defaults.StoreHost;
        }

        if (!IsId(settings.DeveloperName))
        {
            Reject(log, "developerName", settings.DeveloperName, $"must be 1 to {MaxIdLength} printable characters", defaults.DeveloperName);
            settings.DeveloperName = defaults.DeveloperName;
        }

        if (!IsId(settings.ApplicationId))
        {
            Reject(log, "applicationId", settings.ApplicationId, $"must be 1 to {MaxIdLength} printable characters", defaults.ApplicationId);
            settings.ApplicationId = defaults.ApplicationId;
        }

        if (Array.IndexOf(Menus, settings.Menu) < 0)
        {
            Reject(log, "menu", settings.Menu, "must be buttons or slide", defaults.Menu);
            settings.Menu = defaults.Menu;
        }

        CheckKeys(settings, log);
    }

    /// <summary>Letters, digits and hyphens in dot-separated labels, as DNS has them: nothing that could change the link's meaning.</summary>
    public static bool IsHostName(string? host)
    {
        if (string.IsNullOrEmpty(host) || host.Length > MaxHostLength)
        {
            return false;
        }

        foreach (var label in host.Split('.'))
        {
            if (label.Length is 0 or > MaxLabelLength || label[0] == '-' || label[^1] == '-')
            {
                return false;
            }

            foreach (var c in label)
            {
                if (!char.IsAsciiLetterOrDigit(c) && c != '-')
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool IsId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxIdLength)
        {
            return false;
        }

        foreach (var c in id)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }

        return true;
    }

    private static void CheckKeys(GameSettings settings, GameLog log)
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
            Reject(log, $"keys.{action}", settings.Keys[action], "is not a key name", "its default key");
            settings.Keys.Remove(action);
        }
    }

    private static void Reject(GameLog log, string name, string? value, string rule, string fallback) =>
        log.Warning($"{SettingsFile.FileName}: {name} '{LogText.Printable(value, 80)}' {rule}; using {fallback}");
}
