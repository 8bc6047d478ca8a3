
namespace Groundwork.Platform.Ads;

/// <summary>The SDK of each ads mode: rewarded cards only, both house cards, or nothing at all.</summary>
public static class AdsFactory
{
    public static IAdsSdk Create(AdsMode mode) => mode switch
    {
        AdsMode.House => new HouseAdsSdk(interstitials: true),
        AdsMode.None => new NoAdsSdk(),
        _ => new HouseAdsSdk(interstitials: false),
    };
}
