using System.ComponentModel;
using System.Diagnostics;
using Groundwork.Platform.Web;

namespace Groundwork.Desktop.Devices;

/// <summary>
/// Opens web links with the desktop's own opener. The address goes to the opener as one argument,
/// never through a shell, and only http and https addresses are opened.
/// </summary>
internal sealed class DesktopUrlOpener(TextWriter errors) : IUrlOpener
{
    public void Open(string url)
    {
        if (StartInfo(url, CurrentOs()) is not { } start)
        {
            errors.WriteLine($"groundwork: not opening '{url}': only http and https links are opened");
            return;
        }

        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            errors.WriteLine($"groundwork: cannot open '{url}': {e.Message}");
        }
    }

    internal enum DesktopOs
    {
        Linux,
        MacOs,
        Windows,
    }

    /// <summary>How to start the opener for this address, or null for an address that is not a web link.</summary>
    internal static ProcessStartInfo? StartInfo(string url, DesktopOs os)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return null;
        }

        var address = uri.AbsoluteUri;
        if (os == DesktopOs.Windows)
        {
            // The shell's own URL handler: the address is looked up as a link, not run as a command line.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(os == DesktopOs.MacOs ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }

    private static DesktopOs CurrentOs() =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOs : DesktopOs.Linux;
}
