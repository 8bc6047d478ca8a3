using Groundwork.Platform.Ads;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Preferences;
using Groundwork.Platform.Settings;

namespace Groundwork.Platform.Hosting;

/// <summary>What a game gives the host: its scenes, its first scene, the types of its stored keys, its records' rule, its own settings and its ad card.</summary>
public interface IGame
{
    /// <summary>The scene the host opens at launch.</summary>
    string BootScene { get; }

    IReadOnlyDictionary<string, PreferenceType> PreferenceKeys { get; }

    /// <summary>Whether a name and value in records.json are a record the game could have written.</summary>
    bool IsRecord(string name, int value);

    /// <summary>The game's own fields in settings.json, beside the host's, with their rules.</summary>
    ISettingsPart Settings { get; }

    /// <summary>The card the house ads show, kept across scenes; built once, when the run shows house ads.</summary>
    IAdCard BuildAdCard(World world, Action<AdEventKind> deliver);

    /// <summary>Registers the scenes and resets the game's static state for a fresh run.</summary>
    void Install(World world);
}
