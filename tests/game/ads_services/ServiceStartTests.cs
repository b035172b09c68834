/*
 * Runs the start of the services from ServiceStart.Begin to the opening of the main scene, with
 * networks that answer, never start or refuse a call. Begin passes the remote values to the ad
 * manager and takes a callback that turns the loading overlay on and off. LoadSceneOf adds the
 * boot scene's own wait for the main scene, and so has to come after Begin. RefusingPlugin stands
 * in for a platform without the plug-in class.
 */
using System.Text.Json.Nodes;
using Carom.Manager;
using Carom.Services;

namespace Carom.Tests.Game.AdsServices;

public sealed class ServiceStartTests
{
    /// <summary>
    /// The id chains reach the manager before its first requests go out, as the first id asked for
    /// on each list shows. The banner is marked as showing before it is looked for on the stage, so
    /// the game runs one more second.
    /// </summary>
    [Fact]
    public void The_boot_brings_remote_values_and_chains_to_the_ad_manager_and_loads_from_the_direct_network()
    {
        using var game = new AdsGame(start: false, shippedConfig: ShippedRemoteConfig.Read);
        var panel = new List<bool>();
        ServiceStart.Begin(removedAds: false, panel.Add);
        game.RunUntil(() => game.Ads.IsInterAdsAvailable() && game.Ads.IsRewardAdsAvailable(),
            "an interstitial and a rewarded ad are ready");

        Assert.Equal(15, game.Ads.collapsibleBannerInterval);
        Assert.Equal(0.2f, game.Ads.admobCollapsibleBannerShowDelayTime);
        Assert.Equal(20, game.Ads.interAfterRewardedCooldown);
        Assert.Equal("house-interstitial-2", game.Script.Interstitial.Requested[0]);
        Assert.Equal("house-rewarded-2", game.Script.Rewarded.Requested[0]);
        Assert.True(game.Ads.IsAdmobInterAdReady());
        Assert.True(game.Ads.useAdmobBanner);
        Assert.Equal(1, game.Ads.isShowingBanner);
        game.Run(1);
        Assert.NotNull(game.Stage.Find(AdSurfaceKind.Banner));
    }

    [Fact]
    public void Revenue_reaches_analytics_and_app_open_ads_drive_the_loading_overlay()
    {
        using var game = new AdsGame(start: false, shippedConfig: ShippedRemoteConfig.Read);
        var panel = new List<bool>();
        ServiceStart.Begin(removedAds: false, panel.Add);
        game.RunUntil(game.Ads.IsAppOpenAdsAvailable, "an app-open ad is ready");

        game.Ads.ShowAppOpenAds();
        game.ShownAd().Close();
        game.Step(2);

        // The overlay goes up for the ad and comes down after its close, in that order and once
        // each.
        Assert.Equal([true, false], panel);
        var events = File.ReadAllText(Path.Combine(game.Folder, LocalAnalytics.FileName));
        Assert.Contains("\"ad_paid\"", events);
        Assert.Contains("\"APP_OPEN\"", events);
    }

    [Fact]
    public void A_plug_in_that_refuses_its_call_costs_the_medium_rectangle_and_not_the_boot()
    {
        using var game = new AdsGame(start: false);
        // Has to be in place before Begin, which is when the bridge makes its first call. The
        // exception ends as a single logged error, and the direct network still starts.
        ServiceHub.Plugin = new RefusingPlugin();

        ServiceStart.Begin(removedAds: false, _ => { });
        game.RunUntil(() => game.Ads.AdMobInitialized, "the direct network has started");

        Assert.Equal(1, Log.ErrorCount);
    }

    /// <summary>
    /// Mediation is kept from starting, so only the time limit can give leave: still refused at 9.9
    /// seconds, granted at 10.1.
    /// </summary>
    [Fact]
    public void The_main_scene_may_open_after_ten_seconds_whatever_the_networks_do()
    {
        using var game = new AdsGame(script => script.MediationNeverStarts = true, start: false);
        ServiceStart.Begin(removedAds: false, _ => { });
        game.Run(9.9f);
        Assert.False(ServiceStart.MayOpenMainScene(game.RealTime));
        game.Run(0.2f);
        Assert.True(ServiceStart.MayOpenMainScene(game.RealTime));
    }

    [Fact]
    public void With_the_remote_switch_a_resume_app_open_is_followed_by_a_collapsible_banner()
    {
        using var game = new AdsGame(start: false, shippedConfig: () =>
        {
            var config = JsonNode.Parse(ShippedRemoteConfig.Read()!)!;
            config["showCollapsibleBannerOnAppOpenClosed"] = true;
            return config.ToJsonString();
        });
        ServiceStart.Begin(removedAds: false, _ => { });
        // Waits for the fetch as well as the ad. Otherwise the missing log line after the first ad
        // could simply mean that the switch had not been read yet.
        game.RunUntil(() => game.Ads.IsAppOpenAdsAvailable() && RemoteConfigManager.Instance.isDataFetched,
            "an app-open ad is ready and the remote values are fetched");
        game.Ads.ShowAppOpenAds();
        game.ShownAd().Close();
        game.Step(2);
        Assert.DoesNotContain(Log.Lines(), line => line.Text == "show collap on app open ads closed");

        game.RunUntil(game.Ads.IsAppOpenAdsAvailable, "an app-open ad is ready");
        // Pausing and resuming brings up the app-open ad without a call to show it. Only this way
        // of opening leads to the collapsible banner; the ad shown by request above did not.
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.ShownAd().Close();
        game.Step(2);
        Assert.Contains(Log.Lines(), line => line.Text == "show collap on app open ads closed");
    }

    /// <summary>
    /// With mediation silent, a first session waits the full 10 seconds and a later one 9.15. With
    /// ads removed there is nothing to wait for, so the scene opens almost at once and the bar is
    /// never filled.
    /// </summary>
    [Theory]
    [InlineData(true, false, 10.0)]
    [InlineData(false, true, 0.1)]
    [InlineData(false, false, 9.15)]
    public void The_main_scene_opens_in_time_whatever_the_mediation_network_does(
        bool firstSession, bool removedAds, double expectedSeconds)
    {
        using var game = new AdsGame(script => script.MediationNeverStarts = true, start: false);
        game.Runtime.Scenes.Register("Main", static _ => { });
        ServiceStart.Begin(removedAds, _ => { });
        var start = game.RealTime;
        var boot = LoadSceneOf(firstSession, removedAds);

        game.RunUntil(() => game.Runtime.Scenes.Active.Name == "Main", "the main scene is active", limit: 12);

        Assert.Equal(expectedSeconds, game.RealTime - start, 0.1);
        Assert.Equal(removedAds ? 0 : 1, boot.BarFill);
    }

    [Fact]
    public void A_later_launch_shows_the_app_open_ad_once_the_main_scene_is_in()
    {
        using var game = new AdsGame(start: false, shippedConfig: ShippedRemoteConfig.Read);
        game.Runtime.Scenes.Register("Main", static _ => { });
        var panel = new List<bool>();
        ServiceStart.Begin(removedAds: false, panel.Add);
        LoadSceneOf(firstSession: false, removedAds: false);

        game.RunUntil(() => game.Stage.FullScreen != null, "a full-screen ad is up", limit: 12);

        Assert.Equal("Main", game.Runtime.Scenes.Active.Name);
        // With networks that answer, the wait ends well before the 9.15 seconds it takes when
        // mediation is silent.
        Assert.True(game.RealTime < 3);
        game.ShownAd();
        game.Step(2);
        // Only the overlay going up is recorded, because the ad is still open.
        Assert.Equal([true], panel);
    }

    // The boot's own load of the main scene, without the rest of its first-frame step: the test has started the
    // services itself.
    private static LoadingManager LoadSceneOf(bool firstSession, bool removedAds)
    {
        // Both values are static and have to be set before the routine starts, as they decide how
        // long it waits.
        GlobalVariable.GameData = new GameData { DisableAds = removedAds };
        GlobalVariable.IsFirstSession = firstSession;
        var holder = new SceneObject("boot");
        // An inactive holder keeps the component's own first-frame step from running and starting
        // the services again. The routine is therefore started without an owner.
        holder.SetActive(false);
        var boot = holder.AddComponent<LoadingManager>();
        Routines.Start(null, boot.LoadScene());
        return boot;
    }

    /// <summary>
    /// Fails any call with the exception of a missing plug-in class, whatever the method or
    /// arguments.
    /// </summary>
    private sealed class RefusingPlugin : IPlatformPlugin
    {
        public object CurrentActivity { get; } = new();

        public void CallStatic(string method, params object[] arguments) =>
            throw new PluginException("There is no plug-in class");
    }
}
