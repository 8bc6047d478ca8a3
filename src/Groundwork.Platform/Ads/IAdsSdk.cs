namespace Groundwork.Platform.Ads;

/// <summary>The five operations of the advertising SDK that the game uses.</summary>
public interface IAdsSdk
{
    void Initialize();

    bool IsInterstitialLoaded();

    void ShowInterstitial();

    /// <summary>Keeps exactly one handler: a later registration replaces the earlier one.</summary>
    void RegisterRewardedHandler(RewardedAdHandler handler);

    void ShowRewardedVideo();

    /// <summary>Delivers queued events to the registered handler; the world calls it between frames.</summary>
    void DeliverEvents();
}
