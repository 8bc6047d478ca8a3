using System.Text.Json.Serialization;

namespace Groundwork.Platform.Settings;

/// <summary>
/// What the host reads from settings.json: the window, vsync, the frame cap, the volume, the keys
/// and the ads mode. The game's own fields sit beside these in the same file (<see cref="SettingsPart{T}"/>).
/// </summary>
public sealed class HostSettings
{
    [JsonPropertyName("ads")]
    public string Ads { get; set; } = "rewarded";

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
}
