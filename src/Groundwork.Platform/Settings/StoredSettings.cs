using System.Text.Json;
using System.Text.Json.Nodes;

namespace Groundwork.Platform.Settings;

/// <summary>
/// settings.json as the run holds it: the host's fields, the game's own fields as the game's
/// <see cref="SettingsPart{T}"/> types them, and every field this build does not know, kept as it
/// was so that a save never drops it.
/// </summary>
public sealed class StoredSettings
{
    private readonly ISettingsPart? gamePart;
    private readonly object? game;
    private readonly JsonObject unknown;

    /// <summary>The defaults of the host's fields and, when it is given, of the game's part.</summary>
    public StoredSettings(ISettingsPart? gamePart = null)
        : this(new HostSettings(), gamePart, gamePart?.Defaults(), [])
    {
    }

    internal StoredSettings(HostSettings host, ISettingsPart? gamePart, object? game, JsonObject unknown)
    {
        Host = host;
        this.gamePart = gamePart;
        this.game = game;
        this.unknown = unknown;
    }

    public HostSettings Host { get; }

    /// <summary>Settings with the game's part as given, and the host's as given or at their defaults.</summary>
    public static StoredSettings With<T>(SettingsPart<T> part, T game, HostSettings? host = null)
        where T : class, new() =>
        new(host ?? new HostSettings(), part, game, []);

    /// <summary>The game's own fields, typed.</summary>
    public T Game<T>()
        where T : class =>
        game as T ?? throw new InvalidOperationException($"these settings hold no {typeof(T).Name}");

    /// <summary>Every field as the file holds it: the host's, then the game's, then the ones this build does not know.</summary>
    internal JsonObject Fields(JsonSerializerOptions options)
    {
        var fields = HostSettingsRules.Part.Write(Host, options);
        if (gamePart is not null)
        {
            foreach (var (name, value) in gamePart.Write(game!, options).ToList())
            {
                fields[name] = value?.DeepClone();
            }
        }

        foreach (var (name, value) in unknown)
        {
            fields[name] = value?.DeepClone();
        }

        return fields;
    }
}
