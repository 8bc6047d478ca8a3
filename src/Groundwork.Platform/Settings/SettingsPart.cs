using System.Text.Json;
using System.Text.Json.Nodes;
using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Settings;

/// <summary>
/// A class of typed fields kept in settings.json, with the rules its fields follow: the host's
/// (<see cref="HostSettings"/>) and the game's own sit side by side in the one file.
/// </summary>
/// <param name="rules">The type and range of each field, checked before the file is read.</param>
/// <param name="check">The rules a value of the right type must still meet (a host name, a known word), applied after.</param>
public sealed class SettingsPart<T>(IReadOnlyList<SettingsRule> rules, Action<T, GameLog>? check = null) : ISettingsPart
    where T : class, new()
{
    public IReadOnlyList<SettingsRule> Rules { get; } = rules;

    public object Defaults() => new T();

    public object Read(JsonObject fields, JsonSerializerOptions options) =>
        fields.Deserialize<T>(options) ?? throw new InvalidDataException("the file holds no settings");

    public JsonObject Write(object values, JsonSerializerOptions options) =>
        JsonSerializer.SerializeToNode((T)values, options)!.AsObject();

    public void Check(object values, GameLog log) => check?.Invoke((T)values, log);
}
