using System.Net;
using Groundwork.Platform.Scripting;

namespace Groundwork.Shell;

/// <summary>
/// The boot object: kept alive for the whole run, it opens the menu a second after launch and is the
/// ad gateway and the opener of the two store pages.
/// </summary>
public sealed class GameConfigs : Script
{
    private static readonly string[] AcceptedPlacements = ["menu", "levelselection", "busselection", "levelfail", "levelcomplete", "pause"];

    public static GameConfigs? Instance;

    protected override void OnFirstActive()
    {
        Instance = this;
        World.KeepAcrossScenes(Object);
    }

    protected override void OnStart()
    {
        Schedule(nameof(LoadMenu), 1f);
        if (!World.Preferences.HasKey(PrefKeys.IsFirstTime))
        {
            World.Preferences.SetInt(PrefKeys.IsFirstTime, 1);
        }

        World.Ads.Initialize();
    }

    public void LoadMenu() => World.LoadScene(SceneNames.Menu);

    /// <summary>The interstitial gate: ads not removed, an accepted placement, and an ad loaded.</summary>
    public void ShowAd(string placement)
    {
        if (World.Preferences.GetInt(PrefKeys.NoAdsBuy) == 1)
        {
            return;
        }

        if (Array.IndexOf(AcceptedPlacements, placement) < 0)
        {
            return;
        }

        if (!World.Ads.IsInterstitialLoaded())
        {
            return;
        }

        ShowOvantaAd();
    }

    public void ShowOvantaAd()
    {
        if (World.Preferences.GetInt(PrefKeys.NoAdsBuy) != 1)
        {
            World.Ads.ShowInterstitial();
        }
    }

    public void RequestAd()
    {
    }

    public void MoreGames() => World.Web.Open(StoreLink("/store/apps/developer", GameSettings.Of(World).DeveloperName));

    public void Rate() => World.Web.Open(StoreLink("/store/apps/details", GameSettings.Of(World).ApplicationId));

    private string StoreLink(string path, string id) => $"https://{GameSettings.Of(World).StoreHost}{path}?id={WebUtility.UrlEncode(id)}";
}
