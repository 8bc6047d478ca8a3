/*
 * Wraps another ads SDK, writing a trace record for the game's calls and forwarding them. Events
 * travel the other way: registration gives the inner SDK this wrapper's own method, which traces
 * an event and then calls the stored game handler. DeliverEvents adds no record itself.
 */
using Groundwork.Platform.Tracing;

namespace Groundwork.Platform.Ads;

/// <summary>Records every call the game makes on the SDK, and every event it delivers, in the trace.</summary>
public sealed class TracedAdsSdk(IAdsSdk inner, Trace trace) : IAdsSdk
{
    private RewardedAdHandler? handler;

    public IAdsSdk Inner => inner;

    public void Initialize()
    {
        Record("initialise", null);
        inner.Initialize();
    }

    public bool IsInterstitialLoaded()
    {
        // Asked before recording, unlike the other calls, because the record carries the answer.
        var loaded = inner.IsInterstitialLoaded();
        Record("loaded", loaded);
        return loaded;
    }

    public void ShowInterstitial()
    {
        Record("show", null);
        inner.ShowInterstitial();
    }

    public void RegisterRewardedHandler(RewardedAdHandler handler)
    {
        Record("register", null);
        this.handler = handler;
        inner.RegisterRewardedHandler(OnEvent);
    }

    public void ShowRewardedVideo()
    {
        Record("rewarded", null);
        inner.ShowRewardedVideo();
    }

    public void DeliverEvents() => inner.DeliverEvents();

    private void OnEvent(AdEventKind kind, AdError error)
    {
        trace.Event("ad-event", "kind", kind.Name);
        handler?.Invoke(kind, error);
    }

    private void Record(string call, bool? result)
    {
        if (!trace.Enabled)
        {
            return;
        }

        var w = trace.Begin("ads");
        w.WriteString("call", call);
        // Null means the call has no answer, so the property is left out; false is still written.
        if (result is { } r)
        {
            w.WriteBoolean("result", r);
        }

        trace.End();
    }
}
