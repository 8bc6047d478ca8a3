namespace Groundwork.Platform.Ads;

/// <summary>
/// The full-screen card the house ads show over whatever scene is open. The game draws it; it
/// tells the ads what happened (shown, reward earned, closed) through the delivery it was built with.
/// </summary>
public interface IAdCard
{
    bool IsShowing { get; }

    /// <summary>Shows the rewarded card, which counts down before it rewards.</summary>
    void ShowRewarded();

    void ShowInterstitial();
}
