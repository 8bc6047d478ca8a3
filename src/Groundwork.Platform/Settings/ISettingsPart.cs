using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>A typed group of settings.json's fields, as <see cref="SettingsPart{T}"/> describes one.</summary>
public interface ISettingsPart
{
    /// <summary>What each field must hold, checked on the file as it stands before it is read.</summary>
    IReadOnlyList<SettingsRule> Rules { get; }

    /// <summary>The part with every field at its default.</summary>
    object Defaults();

    /// <summary>The part's fields out of the file's; fields of other parts are passed over.</summary>
    object Read(JsonObject fields, JsonSerializerOptions options);

    /// <summary>The part's fields as the file holds them.</summary>
    JsonObject Write(object values, JsonSerializerOptions options);

    /// <summary>Puts the default back in place of each value the game cannot use, with one warning a value.</summary>
    void Check(object values, GameLog log);
}
