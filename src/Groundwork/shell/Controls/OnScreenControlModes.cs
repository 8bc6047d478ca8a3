namespace Groundwork.Shell.Controls;

/// <summary>The on-screen control modes by the names settings.json keeps them under.</summary>
public static class OnScreenControlModes
{
    public static OnScreenControls Parse(string name) => name switch
    {
        "always" => OnScreenControls.Always,
        "never" => OnScreenControls.Never,
        _ => OnScreenControls.Auto,
    };

    public static string Name(OnScreenControls mode) => mode switch
    {
        OnScreenControls.Always => "always",
        OnScreenControls.Never => "never",
        _ => "auto",
    };

    /// <summary>The mode as the settings screen shows it.</summary>
    public static string Title(OnScreenControls mode) => mode switch
    {
        OnScreenControls.Always => "Always",
        OnScreenControls.Never => "Never",
        _ => "Auto",
    };

    /// <summary>The mode after this one on the settings screen's button: auto, always, never, and round again.</summary>
    public static OnScreenControls Next(OnScreenControls mode) => mode switch
    {
        OnScreenControls.Auto => OnScreenControls.Always,
        OnScreenControls.Always => OnScreenControls.Never,
        _ => OnScreenControls.Auto,
    };
}
