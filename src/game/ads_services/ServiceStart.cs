using System.Collections;
using Carom.Services;

namespace Carom;

/// <summary>
/// How the boot scene starts the ad layer and the live services, and when it may open the main scene. The boot
/// calls <see cref="Begin"/> in its first-frame step; nothing the services do can hold the main scene back for
/// longer than <see cref="MainSceneDeadline"/>.
/// </summary>
public static class ServiceStart
{
    /// <summary>Real seconds after which the main scene opens, whatever the services have or have not done.</summary>
    public const float MainSceneDeadline = 10;

    private const float FirstSessionTimeLoader = 7;
    private const float TimeLoader = 9;
    private const float AfterAppOpenWait = 0.1f;
    private const float FinishAfterAppOpen = 0.5f;
    private const float ReloadDelay = 0.3f;
    private const float CollapsibleAfterAppOpenDelay = 0.15f;

    /// <summary>
    /// Starts the ad manager, then analytics and, once analytics is ready, remote configuration.
    /// <paramref name="showPanel"/> shows or hides the loading overlay behind app-open ads.
    /// </summary>
    public static void Begin(bool removedAds, Action<bool> showPanel)
    {
        var ads = AdsManager.Instance;
        ads.Initialize(null);
        ads.SetAdsEnabled(true);
        ads.UseBottomBanner();
        ads.UsePortraitBanner();
        // A plug-in that cannot take the call costs the medium rectangle, not the boot.
        try
        {
            ads.UseApplovinMrec();
        }
        catch (Exception error)
        {
            Log.Error("The medium rectangle could not be created: " + error.Message);
        }

        ads.SetRemovedAds(removedAds);
        ads.SetBannerVisibility(true);

        AdsManager.OnAdsRevenueRecordedEvent += AnalyticsManager.Instance.LogEventAdsRevenue;
        AdsManager.OnAppOpenAdReadyToShow += _ => showPanel(true);
        AdsManager.OnAppOpenAdClosed += _ => showPanel(false);

        var analytics = AnalyticsManager.Instance;
        analytics.OnAnalyticsReady += OnAnalyticsReady;
        analytics.Initialize();
    }

    /// <summary>Whether the boot may open the main scene: the mediation network has started, or time is up.</summary>
    public static bool MayOpenMainScene(double realSecondsSinceBoot) =>
        AdsManager.Instance.isApplovinInitialized || realSecondsSinceBoot >= MainSceneDeadline;

    /// <summary>
    /// Loads the main scene behind the loading bar, as a step routine for the boot. A later launch without the
    /// remove-ads flag waits up to 9 s for an app-open ad and shows it once the scene is in; the first launch waits
    /// for the mediation network, but never past <see cref="MainSceneDeadline"/>; with the flag set the scene opens
    /// as soon as it is loaded. <paramref name="setBar"/> takes the bar's fill, from 0 to 1.
    /// </summary>
    public static IEnumerator LoadMainScene(string scene, bool firstSession, bool removedAds, Action<float> setBar)
    {
        var clock = Clock.Current!;
        var bootedAt = clock.RealTime;
        var load = Scenes.Current!.LoadAsync(scene);
        setBar(0);
        var ads = AdsManager.Instance;
        if (firstSession)
        {
            Log.Info("Loading in first session");
            for (var t = 0f; t < FirstSessionTimeLoader;)
            {
                t += Time.DeltaTime;
                setBar(t / FirstSessionTimeLoader);
                if (ads.isApplovinInitialized)
                    break;
                yield return null;
            }

            setBar(1);
            while (!MayOpenMainScene(clock.RealTime - bootedAt))
                yield return null;
            load.AllowActivation = true;
            while (!load.IsDone)
                yield return null;
            yield break;
        }

        if (removedAds)
        {
            load.AllowActivation = true;
            yield break;
        }

        var waited = 0f;
        var adReady = false;
        while (true)
        {
            waited += Time.DeltaTime;
            setBar(waited / TimeLoader);
            yield return null;
            if (ads.IsAppOpenAdsAvailable())
            {
                Log.Info("Open ads in LoadingManager is ready");
                adReady = true;
                break;
            }

            if (waited >= TimeLoader)
                break;
        }

        yield return Wait.Seconds(AfterAppOpenWait);
        if (waited < TimeLoader)
        {
            for (var u = waited; u < waited + FinishAfterAppOpen;)
            {
                u += Time.DeltaTime;
                setBar(u / (waited + FinishAfterAppOpen));
                yield return null;
            }
        }

        setBar(1);
        load.AllowActivation = true;
        while (!load.IsDone)
            yield return null;
        if (adReady)
            ads.ShowAppOpenAds();
        yield return null;
    }

    public static void OnAnalyticsReady()
    {
        var remote = RemoteConfigManager.Instance;
        remote.OnFetchCompleted = OnRemoteConfigFetched;
        remote.Initialize();
        AnalyticsManager.Instance.SetUserId(Device.UniqueIdentifier);
    }

    /// <summary>Copies the fetched values into the ad manager, or the values in force when the fetch failed.</summary>
    public static void OnRemoteConfigFetched(bool result)
    {
        var ads = AdsManager.Instance;
        ads.collapsibleBannerInterval = RemoteConfigManager.collapsibleBannerAd_Interval;
        ads.admobCollapsibleBannerShowDelayTime = RemoteConfigManager.collapsibleBannerShowDelayTime;
        ads.interAdsInterval = RemoteConfigManager.interstitialAd_Interval;
        ads.interAfterRewardedCooldown = RemoteConfigManager.interstitialAdRewarded_Interval;
        int bannerType = RemoteConfigManager.bannerType;
        if (bannerType == 1)
            ads.UseApplovinBanner();
        ads.ExecuteOnAdMobReady(() =>
        {
            if (bannerType == 0)
            {
                ads.UseAdMobAdaptiveBanner(RemoteConfigManager.admobAdaptiveBannerIdChain, ReloadDelay);
                ads.UseAdmobSemiAdaptiveBanner(RemoteConfigManager.admobSemiAdaptiveBannerIdChain, ReloadDelay);
            }

            ads.UseAdmobCollapsibleBanner(RemoteConfigManager.admobCollapsibleBannerIdChain, ReloadDelay);
            ads.SetAdmobAppOpenIdChain(RemoteConfigManager.admobAppOpenIdChain, ReloadDelay);
            ads.SetAdmobInterIdChain(RemoteConfigManager.admobInterIdChain, ReloadDelay);
            ads.SetAdmobRewardIdChain(RemoteConfigManager.admobRewardIdChain, ReloadDelay);
            ads.LoadInterAd();
            ads.LoadRewardAd();
        });
        ads.reloadAdmobAdaptiveBannerOnAdsClosed = RemoteConfigManager.reloadAdaptiveOnCloseAd;
        if (RemoteConfigManager.showCollapsibleBannerOnAppOpenClosed)
            AdsManager.OnAppOpenAdClosed += ShowCollapsibleAfterResumeAd;
    }

    private static void ShowCollapsibleAfterResumeAd(string placement)
    {
        if (placement != AdsManager.Placement_AppOpenAppPaused)
            return;
        Log.Warning("show collap on app open ads closed");
        AdsManager.Instance.ShowCollapsibleBanner("app_open_closed", CollapsibleAfterAppOpenDelay);
    }
}
