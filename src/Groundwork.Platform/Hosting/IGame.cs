using Groundwork.Platform.Objects;
using Groundwork.Platform.Preferences;

namespace Groundwork.Platform.Hosting;

/// <summary>What a game gives the host: its scenes, its first scene and the types of its stored keys.</summary>
public interface IGame
{
    /// <summary>The scene the host opens at launch.</summary>
    string BootScene { get; }

    IReadOnlyDictionary<string, PreferenceType> PreferenceKeys { get; }

    /// <summary>Registers the scenes and resets the game's static state for a fresh run.</summary>
    void Install(World world);
}
