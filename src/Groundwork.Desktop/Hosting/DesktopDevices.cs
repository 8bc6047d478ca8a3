using Groundwork.Desktop.Devices;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Hosting;

namespace Groundwork.Desktop.Hosting;

/// <summary>The devices of a windowed run: Raylib's audio, the desktop's link opener and window screenshots.</summary>
internal sealed class DesktopDevices
{
    public DesktopDevices(TextWriter errors)
    {
        Screenshots = new RaylibScreenshots(errors);
        Session = new GameSession.Devices(Audio, new DesktopUrlOpener(errors), Screenshots, AdsFactory.Create);
    }

    public RaylibAudio Audio { get; } = new();

    public RaylibScreenshots Screenshots { get; }

    public GameSession.Devices Session { get; }
}
