/*
 * Awake starts the ad layer through SampleAds, sets this scene's own ad switches, attaches
 * handlers and then starts analytics. When analytics is ready, OnAnalyticsReady starts the remote
 * configuration, and the end of its fetch brings OnRemoteConfigFetched to copy the values into
 * AdsManager. Until that last step AdsManager works with the intervals it already had. The public
 * methods pass single requests on to AdsManager.
 */
using Carom.Services;

namespace Carom;

/// <summary>
/// A sample scene with ads switched off and the networks' test units: interstitials answer at once and banners
/// stay hidden, while rewarded ads still play.
/// </summary>
public sealed class StarterExample : Component
{
    /// <summary>
    /// Fixed here, unlike the other timings, which come from RemoteConfigManager.
    /// </summary>
    private const float RewardedCooldown = 20;

    public void ShowInterAds() =>
        AdsManager.Instance.ShowInterAds("inter_placement", reason => Log.Warning("inter_closed : " + reason));

    public void ShowRewardAds() => AdsManager.Instance.ShowRewardAds(
        "reward_placement", () => Log.Warning("reward_closed_succeeded_and_rewarded"));

    public void ShowCollapsibleBannerAds() => AdsManager.Instance.ShowCollapsibleBanner(
        "collapsible_banner_placement",
        () => Log.Warning("collapsible open"),
        () => Log.Warning("collapsible closed"),
        0);

    public void ShowBanner() => AdsManager.Instance.SetBannerVisibility(true);

    public void HideBanner() => AdsManager.Instance.SetBannerVisibility(false);

    protected override void Awake()
    {
        var ads = SampleAds.Start();
        ads.useAdmobTestId = true;
        ads.SetAdsEnabled(false);
        AdsManager.OnBannerVisibilityUpdated += static _ => { };
        AdsManager.OnAdsRevenueRecordedEvent += SampleLog.AdPaid;
        AdsManager.OnAppOpenAdReadyToShow += static _ => { };
        AdsManager.OnAppOpenAdClosed += static _ => { };
        AdsManager.OnRewardedAdsNotReadyCauseLoading += static () => { };
        AdsManager.OnRewardedAdsNotReadyCauseNoInternet += static () => { };
        // Has to precede Initialize, or a ready report raised inside that call would be lost and
        // the remote configuration never started.
        AnalyticsManager.Instance.OnAnalyticsReady += OnAnalyticsReady;
        AnalyticsManager.Instance.Initialize();
    }

    private void OnAnalyticsReady()
    {
        // Joins any handlers already attached, and comes before Initialize so that a fetch ending
        // at once is still heard.
        RemoteConfigManager.Instance.OnFetchCompleted += OnRemoteConfigFetched;
        RemoteConfigManager.Instance.Initialize();
        AnalyticsManager.Instance.SetUserId(Device.UniqueIdentifier);
    }

    private void OnRemoteConfigFetched(bool result)
    {
        // The result is not checked: the values are copied after a failed fetch too, and are then
        // whatever RemoteConfigManager holds.
        var ads = AdsManager.Instance;
        ads.interAfterRewardedCooldown = RewardedCooldown;
        ads.interAdsInterval = RemoteConfigManager.interstitialAd_Interval;
        ads.admobCollapsibleBannerShowDelayTime = RemoteConfigManager.collapsibleBannerShowDelayTime;
        ads.collapsibleBannerInterval = RemoteConfigManager.collapsibleBannerAd_Interval;
        ads.reloadAdmobAdaptiveBannerOnAdsClosed = RemoteConfigManager.reloadAdaptiveOnCloseAd;
        ads.LoadNativeAdConfig(RemoteConfigManager.admobNativeAdConfigs);
    }
}
