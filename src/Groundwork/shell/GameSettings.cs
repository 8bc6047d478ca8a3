using System.Text.Json.Serialization;
using Groundwork.Platform.Objects;

namespace Groundwork.Shell;

/// <summary>
/// The game's own fields in settings.json, beside the host's window, keys and volume: the store
/// links, the menu's variant, the on-screen controls, the camera, pausing and the arm pattern.
/// </summary>
public sealed class GameSettings
{
    [JsonPropertyName("storeHost")]
    public string StoreHost { get; set; } = "store.example.com";

    [JsonPropertyName("developerName")]
    public string DeveloperName { get; set; } = "Groundwork Studio";

    [JsonPropertyName("applicationId")]
    public string ApplicationId { get; set; } = "org.groundwork.game";

    /// <summary>"slide" slides the menu's elements in (and opens no ads); "buttons" pops them in.</summary>
    [JsonPropertyName("menu")]
    public string Menu { get; set; } = "buttons";

    /// <summary>The size of the on-screen controls and the heads-up display.</summary>
    [JsonPropertyName("uiScale")]
    public float UiScale { get; set; } = 1f;

    /// <summary>
    /// "auto": the touch controls give way to key hints once the keyboard or a pad is used and
    /// come back under the mouse; "always" keeps them; "never" shows the key hints alone.
    /// </summary>
    [JsonPropertyName("onScreenControls")]
    public string OnScreenControls { get; set; } = "auto";

    /// <summary>How fast the chase view orbits under the mouse, 1 as the game was tuned.</summary>
    [JsonPropertyName("cameraSensitivity")]
    public float CameraSensitivity { get; set; } = 1f;

    [JsonPropertyName("invertOrbit")]
    public bool InvertOrbit { get; set; }

    /// <summary>Whether a level pauses when the window loses the focus.</summary>
    [JsonPropertyName("pauseOnFocusLoss")]
    public bool PauseOnFocusLoss { get; set; } = true;

    /// <summary>Which of the two usual two-stick patterns the excavator's arm follows on a gamepad.</summary>
    [JsonPropertyName("armPattern")]
    public string ArmPattern { get; set; } = "iso";

    /// <summary>The player's settings of the game in this world.</summary>
    public static GameSettings Of(World world) => world.Services.PlayerSettings.Current.Game<GameSettings>();
}
