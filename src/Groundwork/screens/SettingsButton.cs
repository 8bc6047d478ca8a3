using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The menu's gear: opens the settings screen through the loading scene.</summary>
public sealed class SettingsButton : Script
{
    public void Settings() => Loading.Open(World, SceneNames.Settings);
}
