using Groundwork.Platform.Hosting;

namespace Groundwork.Desktop.Hosting;

/// <summary>Runs the game in a Raylib window.</summary>
public static class DesktopHost
{
    public static int Run(GameOptions options, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("groundwork: the windowed host is not built yet; use --headless");
        _ = options;
        _ = stdout;
        return 1;
    }
}
