/*
 * Checks the gate that GameConfigs puts before interstitials, the log lines for rewarded video
 * events, the store links and the rewarded card of the house ads. The gate tests use the
 * TestWorld's ad service, which counts how often it was asked for a loaded ad and how often it
 * showed one. The link and card tests need services of their own, so they build a second world and
 * borrow only the TestWorld's scene registry.
 */
using Groundwork.Platform.Ads;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Shell;

public class AdGatewayTests
{
    /// <summary>
    /// The no-ads value is stored before the boot scene creates GameConfigs; null leaves the key
    /// unset. An interstitial is marked as loaded at the end, so a test that wants none must clear
    /// that afterwards.
    /// </summary>
    private static (TestWorld World, GameConfigs Gate) Gateway(int? noAds = null)
    {
        var t = new TestWorld();
        if (noAds is { } v)
        {
            t.Preferences.SetInt(PrefKeys.NoAdsBuy, v);
        }

        GameConfigs? gate = null;
        t.Open("Boot", w => gate = w.Create("GameConfigs").Add(new GameConfigs()));
        t.Ads.InterstitialLoaded = true;
        return (t, gate!);
    }

    /// <summary>
    /// Only a stored 1 turns ads off; 0, 2 and no value leave them on. Placement names are matched
    /// by case, so "pause" is accepted and "Pause" is not. A refused call never reaches the ad
    /// service, which is why asked is 0 as well as shown.
    /// </summary>
    [Theory]
    [InlineData(null, "levelcomplete", 1, 1)]
    [InlineData(0, "menu", 1, 1)]
    [InlineData(2, "pause", 1, 1)]
    [InlineData(null, "busselection", 1, 1)]
    [InlineData(null, "levelselection", 1, 1)]
    [InlineData(null, "Pause", 0, 0)]
    [InlineData(null, "win", 0, 0)]
    [InlineData(1, "menu", 0, 0)]
    public void The_gate_shows_only_with_ads_on_an_accepted_name_and_an_ad_loaded(int? noAds, string placement, int asked, int shown)
    {
        var (t, gate) = Gateway(noAds);
        gate.ShowAd(placement);
        Assert.Equal(asked, t.Ads.LoadedQueries);
        Assert.Equal(shown, t.Ads.InterstitialsShown);
    }

    [Fact]
    public void Nothing_is_shown_when_no_interstitial_is_loaded()
    {
        var (t, gate) = Gateway();
        t.Ads.InterstitialLoaded = false;
        gate.ShowAd("menu");
        Assert.Equal(0, t.Ads.InterstitialsShown);
    }

    /// <summary>
    /// The first line comes from the event's name and the second from its code. Code 9 has no line
    /// of its own, so only the first is written.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "[Ovanta] RewardVideoDelegate:RewardEarned\ncode 0: no error", "[Ovanta] Reward video ad reward, give rewards to the player." })]
    [InlineData(1, new[] { "[Ovanta] RewardVideoDelegate:Shown\ncode 0: no error", "[Ovanta] Reward video ad has shown successful." })]
    [InlineData(2, new[] { "[Ovanta] RewardVideoDelegate:Closed\ncode 0: no error", "[Ovanta] Reward video ad has been closed." })]
    [InlineData(0, new[] { "[Ovanta] RewardVideoDelegate:Error\ncode 0: no error", "[Ovanta] Reward video ad error, code 0: no error" })]
    [InlineData(9, new[] { "[Ovanta] RewardVideoDelegate:Other\ncode 0: no error" })]
    public void Each_event_kind_writes_its_log_lines(int code, string[] lines)
    {
        var t = new TestWorld();
        var name = code switch { 0 => "Error", 1 => "Shown", 2 => "Closed", 3 => "RewardEarned", _ => "Other" };
        RewardedVideoLog.Write(t.World.Log, new AdEventKind(code, name), AdError.None);
        Assert.Equal(lines, t.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void The_store_links_encode_the_developer_name_with_plus_signs()
    {
        var opened = new List<string>();
        var t = new TestWorld();
        var world = new Groundwork.Platform.Objects.World(
            new Groundwork.Platform.Objects.PlatformServices
            {
                Web = new Recording(opened),
                PlayerSettings = new SettingsStore(StoredSettings.With(GameSettingsRules.Part, new GameSettings { StoreHost = "store.example.com", DeveloperName = "Dig & Haul Co", ApplicationId = "org.example.dig" })),
            },
            t.World.Scenes);
        GameConfigs? gate = null;
        world.Scenes.Register("B", w => gate = w.Create("G").Add(new GameConfigs()));
        world.OpenSceneNow("B");
        gate!.MoreGames();
        gate.Rate();
        // Spaces become plus signs and the ampersand becomes %26. Left bare, it would end the id
        // parameter and cut the name to "Dig ".
        Assert.Equal(["https://store.example.com/store/apps/developer?id=Dig+%26+Haul+Co", "https://store.example.com/store/apps/details?id=org.example.dig"], opened);
    }

    [Fact]
    public void The_rewarded_card_counts_five_seconds_on_unscaled_time_then_rewards_and_closes()
    {
        var sdk = new HouseAdsSdk(interstitials: false);
        var t = new TestWorld();
        var world = Groundwork.Platform.Hosting.EngineWorld.Create(new Groundwork.Platform.Objects.PlatformServices { Ads = sdk }, t.World.Scenes);
        Groundwork.Platform.Hosting.GameSession.HookServices(world);
        // The world needs the SDK as a service, and the card needs the world to be built in.
        // Attaching the card last closes that circle, and Deliver gives it the way to report its
        // events.
        sdk.Attach(HouseAdCard.Build(world, sdk.Deliver));
        world.Scenes.Register("S", _ => { });
        world.OpenSceneNow("S");
        var events = new List<string>();
        sdk.RegisterRewardedHandler((kind, _) => events.Add(kind.Name));
        Assert.False(sdk.IsInterstitialLoaded());

        // With the time scale at zero, scaled time stands still, so the countdown can only finish
        // on unscaled time.
        world.Clock.TimeScale = 0;
        sdk.ShowRewardedVideo();
        for (var i = 0; i < 60 * 5; i++)
        {
            world.RunFrame(1f / 60);
        }

        // 300 frames of 1/60 s make up the five seconds, and still only Shown has been reported.
        // The reward and the close arrive within two more frames, in that order.
        Assert.Equal(["Shown"], events);
        world.RunFrame(1f / 60);
        world.RunFrame(1f / 60);
        Assert.Equal(["Shown", "RewardEarned", "Closed"], events);

        events.Clear();
        sdk.ShowRewardedVideo();
        world.RunFrame(1f / 60);
        var close = new List<Groundwork.Platform.Objects.SceneObject>();
        world.FindActiveByName("AdClose", close);
        close[0].Require<Button>().Press();
        world.RunFrame(1f / 60);
        // Closing the card by its button before the countdown ends reports Closed without
        // RewardEarned.
        Assert.Equal(["Shown", "Closed"], events);
    }

    /// <summary>
    /// Keeps the addresses in order in place of opening a browser.
    /// </summary>
    private sealed class Recording(List<string> opened) : Groundwork.Platform.Web.IUrlOpener
    {
        public void Open(string url) => opened.Add(url);
    }
}
