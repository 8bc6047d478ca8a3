using ArchUnitNET.Loader;
using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Objects;
using ArchitectureModel = ArchUnitNET.Domain.Architecture;

namespace Groundwork.Tests.Architecture;

/// <summary>The game's three projects and the two libraries they must keep apart, read once for every rule.</summary>
internal static class LoadedCode
{
    public static readonly System.Reflection.Assembly Engine = typeof(World).Assembly;

    public static readonly System.Reflection.Assembly Game = typeof(GroundworkGame).Assembly;

    public static readonly System.Reflection.Assembly Desktop = typeof(DesktopHost).Assembly;

    public static readonly ArchitectureModel Model = new ArchLoader()
        .LoadAssemblies(Engine, Game, Desktop, typeof(Raylib_cs.Raylib).Assembly, typeof(Jitter2.World).Assembly)
        .Build();
}
