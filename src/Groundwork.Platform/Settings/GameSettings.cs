using System.Text.Json;
using System.Text.Json.Serialization;

namespace Groundwork.Platform.Settings;

/// <summary>The player's and the build's settings, kept in settings.json.</summary>
public sealed class GameSettings
{
    [JsonPropertyName("storeHost")]
    public string StoreHost { get; set; } = "store.example.com";

    [JsonPropertyName("developerName")]
    public string DeveloperName { get; set; } = "Groundwork Studio";

    [JsonPropertyName("applicationId")]
    public string ApplicationId { get; set; } = "org.groundwork.game";

    [JsonPropertyName("ads")]
    public string Ads { get; set; } = "rewarded";

    [JsonPropertyName("menu")]
    public string Menu { get; set; } = "buttons";

    [JsonPropertyName("width")]
    public int Width { get; set; } = 1280;

    [JsonPropertyName("height")]
    public int Height { get; set; } = 720;

    [JsonPropertyName("x")]
    public int? X { get; set; }

    [JsonPropertyName("y")]
    public int? Y { get; set; }

    [JsonPropertyName("fullscreen")]
    public bool Fullscreen { get; set; }

    [JsonPropertyName("keys")]
    public Dictionary<string, string> Keys { get; set; } = [];

    [JsonPropertyName("vsync")]
    public bool Vsync { get; set; } = true;

    /// <summary>Frames a second at most, vsync or not; 0 for no cap, none for the monitor's refresh rate.</summary>
    [JsonPropertyName("maxFps")]
    public int? MaxFps { get; set; }

    /// <summary>Scales all sound, beneath the sound switch's on and off: 0 silent to 1 full.</summary>
    [JsonPropertyName("volume")]
    public float Volume { get; set; } = 1f;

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

    /// <summary>Fields this build does not know, kept as they were so a save never drops them.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Other { get; set; }

    /// <summary>The values the game's scripts read, by name.</summary>
    public IReadOnlyDictionary<string, string> ForGame() => new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["storeHost"] = StoreHost,
        ["developerName"] = DeveloperName,
        ["applicationId"] = ApplicationId,
        ["menu"] = Menu,
    };
}
