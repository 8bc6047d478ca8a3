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

    /// <summary>The values the game's scripts read, by name.</summary>
    public IReadOnlyDictionary<string, string> ForGame() => new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["storeHost"] = StoreHost,
        ["developerName"] = DeveloperName,
        ["applicationId"] = ApplicationId,
        ["menu"] = Menu,
    };
}
