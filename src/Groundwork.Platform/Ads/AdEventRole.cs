namespace Groundwork.Platform.Ads;

/// <summary>What a rewarded-video event means to the game; any code the SDK does not define is Other.</summary>
public enum AdEventRole
{
    Other,
    Error,
    Shown,
    Closed,
    RewardEarned,
}
