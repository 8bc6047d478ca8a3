namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// Whether the window asks for 4x multisampling. A GPU does it almost for free; a software
/// rasteriser (Mesa's llvmpipe, on a machine with no GPU render node or told to draw in software)
/// pays for every sample, close to half of a level's frame, so there edges go without it. The
/// widgets' edges are smooth either way: they come from a distance-field shader.
/// </summary>
internal static class Antialiasing
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer"];

    /// <summary>Decided before the window opens, from what the machine shows of its GPU.</summary>
    public static bool Wanted(bool linux, Func<string, string?> env, Func<bool> hasRenderNode)
    {
        if (!linux)
        {
            return true;
        }

        if (env("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0")
        {
            return false;
        }

        var gallium = env("GALLIUM_DRIVER");
        return gallium is not ("llvmpipe" or "softpipe") && hasRenderNode();
    }

    /// <summary>Whether a renderer's name is one of Mesa's software rasterisers.</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (renderer is null)
        {
            return false;
        }

        foreach (var name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether this machine has a GPU render node for Mesa to draw with.</summary>
    public static bool HasRenderNode()
    {
        try
        {
            return Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
