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

    private const float ReloadDelay = 0.3f;
    private const float CollapsibleAfterAppOpenDelay = 0.15f;

    /// <summary>
    /// Starts the ad manager, then analytics and, once analytics is ready, remote configuration.
    /// <paramref name="showPanel"/> shows or hides the loading overlay behind app-open ads;
    /// <paramref name="remoteValuesInForce"/> runs each time a fetch ends, whatever its result, once the values in
    /// force (fetched, else cached, else built in) have reached the ad manager.
    /// </summary>
    public static void Begin(bool removedAds, Action<bool> showPanel, Action? remoteValuesInForce = null)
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
        analytics.OnAnalyticsReady += () => OnAnalyticsReady(remoteValuesInForce);
        analytics.Initialize();
    }

    /// <summary>Whether the boot may open the main scene: the mediation network has started, or time is up.</summary>
    public static bool MayOpenMainScene(double realSecondsSinceBoot) =>
        AdsManager.Instance.isApplovinInitialized || realSecondsSinceBoot >= MainSceneDeadline;

    public static void OnAnalyticsReady(Action? remoteValuesInForce = null)
    {
        var remote = RemoteConfigManager.Instance;
        remote.OnFetchCompleted = result =>
        {
            OnRemoteConfigFetched(result);
            remoteValuesInForce?.Invoke();
        };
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
