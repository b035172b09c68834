/*
 * Awake starts the ad layer through SampleAds, attaches its handlers and only then starts
 * analytics. From there the work runs on callbacks: analytics ready leads to OnFirebaseReady,
 * which starts the remote configuration, and the end of the fetch leads to OnRemoteConfigFetched,
 * which hands the native-ad settings to AdsManager. The public methods are separate entry points
 * that pass a request on to the shared managers.
 */
using Carom.Services;

namespace Carom;

/// <summary>A sample scene that runs the ad layer outside the game: each button asks for one kind of ad.</summary>
public sealed class GameFlowA : Component
{
    public SceneObject? scroll1;
    public SceneObject? scroll2;

    public void ShowInterAds() =>
        AdsManager.Instance.ShowInterAds("inter_position", reason => Log.Warning("inter_closed : " + reason));

    public void ShowRewardAds() =>
        AdsManager.Instance.ShowRewardAds("reward_position", () => Log.Warning("reward_closed_succeeded"));

    public void ShowCollapsibleBannerAds() => NativeAdViewEngage.Instance.Show(null);

    public void ShowBanner() => AdsManager.Instance.SetBannerVisibility(true);

    public void HideBanner() => AdsManager.Instance.SetBannerVisibility(false);

    /// <summary>
    /// Flips the object's own flag, whatever its parents' state; with no scroll assigned nothing
    /// happens.
    /// </summary>
    public void ToggleScroll1() => scroll1?.SetActive(!scroll1.ActiveSelf);

    public void ToggleScroll2() => scroll2?.SetActive(!scroll2.ActiveSelf);

    protected override void Awake()
    {
        var ads = SampleAds.Start();
        // The medium rectangle on the second scroll's placeholder needs one to show.
        try
        {
            // A failure here is only logged, so the handlers and the analytics start below still
            // run.
            ads.UseApplovinMrec();
        }
        catch (Exception error)
        {
            Log.Error("The medium rectangle could not be created: " + error.Message);
        }

        AdsManager.OnBannerVisibilityUpdated += static _ => { };
        AdsManager.OnAdsRevenueRecordedEvent += SampleLog.AdPaid;
        // Attached before Initialize, so a ready report raised during that call is not missed.
        AnalyticsManager.Instance.OnAnalyticsReady += OnFirebaseReady;
        AnalyticsManager.Instance.Initialize();
        AdsManager.OnAppOpenAdReadyToShow += static _ => { };
        AdsManager.OnAppOpenAdClosed += static _ => { };
        AdsManager.OnRewardedAdsNotReadyCauseLoading += static () => { };
        AdsManager.OnRewardedAdsNotReadyCauseNoInternet += static () => { };
        ads.PreLoadAdWithKey("icon_a");
        NativeAdViewEngage.Instance.LoadAd();
    }

    // The scene has nothing to do each frame: its buttons ask for every ad.
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    private void OnFirebaseReady()
    {
        // Plain assignment replaces any handler set earlier, so this scene's handler is then the
        // sole one.
        RemoteConfigManager.Instance.OnFetchCompleted = OnRemoteConfigFetched;
        RemoteConfigManager.Instance.Initialize();
        AnalyticsManager.Instance.SetUserId(Device.UniqueIdentifier);
    }

    /// <summary>
    /// The result is ignored: after a failed fetch the value RemoteConfigManager holds at that
    /// moment is loaded.
    /// </summary>
    private void OnRemoteConfigFetched(bool result) =>
        AdsManager.Instance.LoadNativeAdConfig(RemoteConfigManager.admobNativeAdConfigs);
}
