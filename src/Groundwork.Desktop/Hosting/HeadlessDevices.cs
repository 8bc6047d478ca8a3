using Groundwork.Platform.Ads;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Web;

namespace Groundwork.Desktop.Hosting;

/// <summary>The devices of a run without a window: silent audio, no browser, no screenshots.</summary>
public static class HeadlessDevices
{
    public static GameSession.Devices Create() => new(new SilentAudio(), new NullUrlOpener(), null, AdsFactory.Create);
}
