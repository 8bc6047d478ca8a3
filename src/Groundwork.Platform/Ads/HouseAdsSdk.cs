using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Ads;

/// <summary>
/// The game's own ads: full-screen cards drawn over whatever scene is open. No ad network is ever
/// reached. The rewarded card counts five seconds down and then rewards; closing it early only
/// closes it. Interstitials are offered only when <c>interstitials</c> is set.
/// </summary>
public sealed class HouseAdsSdk(bool interstitials) : IAdsSdk
{
    private readonly Queue<AdEventKind> pending = new();
    private RewardedAdHandler? handler;
    private HouseAdCard? card;

    public bool OffersInterstitials => interstitials;

    /// <summary>Gives the SDK the world its cards are drawn in; the session calls it once.</summary>
    public void Attach(World world) => card = HouseAdCard.Build(world, Deliver);

    public void Initialize()
    {
    }

    public bool IsInterstitialLoaded() => interstitials && card is { IsShowing: false };

    public void ShowInterstitial()
    {
        if (interstitials)
        {
            card?.ShowInterstitial();
        }
    }

    public void RegisterRewardedHandler(RewardedAdHandler handler) => this.handler = handler;

    public void ShowRewardedVideo()
    {
        if (card is null || card.IsShowing)
        {
            pending.Enqueue(AdEventKind.Error);
            return;
        }

        card.ShowRewarded();
    }

    public void DeliverEvents()
    {
        while (pending.TryDequeue(out var kind))
        {
            handler?.Invoke(kind, kind == AdEventKind.Error ? new AdError(1, "no video ready") : AdError.None);
        }
    }

    private void Deliver(AdEventKind kind) => pending.Enqueue(kind);
}
