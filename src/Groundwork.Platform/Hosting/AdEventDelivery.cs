using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Hosting;

/// <summary>Hands the ads SDK's waiting events to their handlers, first thing in every frame.</summary>
internal sealed class AdEventDelivery : IFrameHook
{
    public void BeginFrame(World world) => world.Ads.DeliverEvents();
}
