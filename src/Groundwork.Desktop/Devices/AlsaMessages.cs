using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Groundwork.Desktop.Devices;

/// <summary>
/// Keeps the Linux sound library quiet: on a machine with no sound card it writes a few dozen lines
/// to standard error while the audio device is looked for, where the game says it once in its own
/// words. Everywhere else this does nothing.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing of it to quieten.
        }
    }

    // ALSA calls this with printf's arguments after the five named ones; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
