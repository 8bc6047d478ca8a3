using System.Reflection;

namespace Groundwork.Platform.Hosting;

/// <summary>The game's version, as the project files give it.</summary>
public static class GameVersion
{
    /// <summary>The version without the build's source revision, as "1.0.0".</summary>
    public static string Current { get; } = Read();

    private static string Read()
    {
        var version = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? version : version[..plus];
    }
}
