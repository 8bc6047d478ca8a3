namespace Groundwork.Platform.Ads;

/// <summary>An SDK that never has an ad loaded and sends no events.</summary>
public sealed class NoAdsSdk : IAdsSdk
{
    public RewardedAdHandler? Handler { get; private set; }

    public void Initialize()
    {
    }

    public bool IsInterstitialLoaded() => false;

    public void ShowInterstitial()
    {
    }

    public void RegisterRewardedHandler(RewardedAdHandler handler) => Handler = handler;

    public void ShowRewardedVideo()
    {
    }

    public void DeliverEvents()
    {
    }
}
