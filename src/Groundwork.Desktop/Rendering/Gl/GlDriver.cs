using System.Runtime.InteropServices;

namespace Groundwork.Desktop.Rendering.Gl;

/// <summary>
/// The two questions the window asks of the OpenGL driver that raylib does not: which renderer
/// draws, and switching multisampling off. Linux only: that is where a software rasteriser is met.
/// </summary>
internal static partial class GlDriver
{
    private const int Renderer = 0x1F01;
    private const int Multisample = 0x809D;

    /// <summary>The renderer's name as the driver gives it, or null where it cannot be asked.</summary>
    public static string? RendererName()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var name = glGetString(Renderer);
            return name == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A desktop whose OpenGL does not come through libGL: nothing to ask, nothing to change.
            return null;
        }
    }

    /// <summary>Switches multisampling off for the current context; only called after <see cref="RendererName"/> answered.</summary>
    public static void DisableMultisampling()
    {
        if (OperatingSystem.IsLinux())
        {
            glDisable(Multisample);
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(int name);

    [LibraryImport("libGL.so.1")]
    private static partial void glDisable(int cap);
}
