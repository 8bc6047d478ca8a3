using Groundwork.Platform.Logging;
using Groundwork.Platform.Settings;

namespace Groundwork.Shell;

/// <summary>
/// What the game's fields in settings.json must hold. Types and ranges are checked on the file as
/// it stands; then a store host that is not a host name (it becomes part of the store links), an
/// id that is empty or holds control characters, or an unknown menu takes its default, with one
/// warning a value.
/// </summary>
public static class GameSettingsRules
{
    private const int MaxHostLength = 253;
    private const int MaxLabelLength = 63;
    private const int MaxIdLength = 256;

    private static readonly string[] Menus = ["buttons", "slide"];

    public static readonly SettingsPart<GameSettings> Part = new(
    [
        SettingsRule.Text("storeHost"),
        SettingsRule.Text("developerName"),
        SettingsRule.Text("applicationId"),
        SettingsRule.Text("menu"),
        SettingsRule.Number("uiScale", 0.75, 1),
        SettingsRule.OneOf("onScreenControls", "auto", "always", "never"),
        SettingsRule.Number("cameraSensitivity", 0.25, 3),
        SettingsRule.Flag("invertOrbit"),
        SettingsRule.Flag("pauseOnFocusLoss"),
        SettingsRule.OneOf("armPattern", "iso", "sae"),
    ], Check);

    /// <summary>Letters, digits and hyphens in dot-separated labels, as DNS has them: nothing that could change the link's meaning.</summary>
    private static bool IsHostName(string? host)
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

    private static void Check(GameSettings settings, GameLog log)
    {
        var defaults = new GameSettings();
        if (!IsHostName(settings.StoreHost))
        {
            SettingsFile.Reject(log, "storeHost", settings.StoreHost, "is not a host name", defaults.StoreHost);
            settings.StoreHost = defaults.StoreHost;
        }

        if (!IsId(settings.DeveloperName))
        {
            SettingsFile.Reject(log, "developerName", settings.DeveloperName, $"must be 1 to {MaxIdLength} printable characters", defaults.DeveloperName);
            settings.DeveloperName = defaults.DeveloperName;
        }

        if (!IsId(settings.ApplicationId))
        {
            SettingsFile.Reject(log, "applicationId", settings.ApplicationId, $"must be 1 to {MaxIdLength} printable characters", defaults.ApplicationId);
            settings.ApplicationId = defaults.ApplicationId;
        }

        if (Array.IndexOf(Menus, settings.Menu) < 0)
        {
            SettingsFile.Reject(log, "menu", settings.Menu, "must be buttons or slide", defaults.Menu);
            settings.Menu = defaults.Menu;
        }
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
}
