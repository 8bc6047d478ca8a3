namespace Groundwork.Platform.Ads;

/// <summary>Which ad cards the game shows: rewarded cards only (the default), both cards, or none.</summary>
public enum AdsMode
{
    Rewarded,
    House,
    None,
}
