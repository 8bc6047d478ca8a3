namespace Groundwork.Platform.Ads;

/// <summary>
/// The game's own ads: full-screen cards drawn over whatever scene is open, on the game's own
/// <see cref="IAdCard"/>. No ad network is ever reached. The rewarded card counts down and then
/// rewards; closing it early only closes it. Interstitials are offered only when <c>interstitials</c> is set.
/// </summary>
public sealed class HouseAdsSdk(bool interstitials) : IAdsSdk
{
    private readonly Queue<AdEventKind> pending = new();
    private RewardedAdHandler? handler;
    private IAdCard? card;

    public bool OffersInterstitials => interstitials;

    /// <summary>Gives the SDK the card it shows, built with <see cref="Deliver"/>; the session calls it once.</summary>
    public void Attach(IAdCard card) => this.card = card;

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

    /// <summary>What the card reports; handed to the game's handler between frames.</summary>
    public void Deliver(AdEventKind kind) => pending.Enqueue(kind);
}
