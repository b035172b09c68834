/*
 * Starts the two ad networks in sequence and holds the settings and state behind the game's ads.
 * Initialize starts the mediation network, whose answer reaches OnApplovinInitialized; that method
 * subscribes the ad callbacks, asks for an app-open ad and then starts the direct network, whose
 * own answer ends in OnAdmobInitialized. Each answer sets a readiness flag that waiting routines
 * poll, and is reported to the listener given to Initialize. Pausing and resuming the application
 * drive the app-open ad, and one shared field tells which full-screen format is up.
 */
using System.Collections;
using Carom.Services;

namespace Carom;

/// <summary>
/// The one way the game shows ads. It drives the mediation network and the direct network side by side: id chains,
/// retries with back-off, pacing locks and revenue reports. Everything it does runs on the main thread; the direct
/// network's answers are brought there through its dispatcher first.
/// </summary>
public sealed partial class AdsManager : SGTMB<AdsManager>
{
    public static readonly string Placement_AppOpenAppPaused = "app_paused";
    public static readonly string Placement_AppOpenAppOpen = "app_open";
    public static readonly string Placement_BannerAdmobAdaptive = "admob_adaptive";

    public AdUnitIds adUnitIds = AdUnitIds.Game;
    public bool adsEnabled = true;
    public bool useApplovinBanner;
    public bool useAdmobBanner;
    public Action? CollapsibleBannerOpenningEvent;
    public Action? CollapsibleBannerClosedEvent;
    public Action<InterAdCloseReason>? InterstitialAd_CloseAction;
    public Action? RewardedAd_SucceededAction;
    public int interAdsIntervalCompleted;
    public int interRetryAttempt;
    public int rewardRetryAttempt;
    /// <summary>
    /// Set once the mediation network has answered; NativeAdView's load sequence polls it each
    /// frame before asking for an ad.
    /// </summary>
    public bool isApplovinInitialized;
    public bool isAdmobInitialized;
    public float interAfterRewardedCooldown = 15;
    public float interAdsInterval = 25;
    public float collapsibleBannerInterval = 10;
    public float admobCollapsibleBannerShowDelayTime = 0.3f;
    public string? interAdsPlacement;
    public string? rewardAdsPlacement;
    public string appopenAdsPlacement = "app_open";
    public string? bannerAdsPlacement;
    public string? mrecAdsPlacement;
    public bool usePortraitBanner;
    public bool useBottomBanner;
    public bool useAdmobTestId;
    public bool reloadAdmobAdaptiveBannerOnAdsClosed;
    public bool removedAds;
    public int isShowingBanner;
    public float bannerHeight;
    public bool isShowingAppOpenAds;
    public int blockAppOpenAd;
    public DateTime appOpenAdLoadTime = DateTime.MinValue;
    public int appOpenRetryAttemp;
    public Routine? loadRewardedAdsDelayCoroutine;
    public RewardedAdsRequestState rewardedAdsRequestState = RewardedAdsRequestState.None;
    public IDirectBannerView? dummyBannerView;
    public AdmobBanner adaptiveBanner = new();
    public AdmobBanner collapsibleBanner = new();
    public AdmobBanner semiAdaptiveBanner = new();
    public bool doneCollapsibleBannerInterval = true;
    public bool useSemiBannerAsCollapsible = true;
    public IDirectFullScreenAd? admobAppOpenAd;
    public IDirectFullScreenAd? admobInterAd;
    public Routine? CoroutineLoadISDelayed;
    public bool shouldLoadAdmobAppOpenAd;
    public bool shouldLoadAdmobInterAd;
    public bool shouldLoadAdmobRewardAd;
    public AdmobIdChain? admobIdChainAppOpen;
    public AdmobIdChain? admobIdChainReward;
    public AdmobIdChain? admobIdChainInter;
    public Routine? CoroutineLoadRWDelayed;
    public IDirectFullScreenAd? admobRewardedAd;
    public Dictionary<string, Queue<NativeAdsHandler>> preloadedNativeAds = [];
    public AdMobNativeAdConfigPool nativeAdConfigPool = AdMobNativeAdConfigPool.Game;

    private Action<string, int>? _onNetworkInitialized;
    /// <summary>
    /// Null when no full-screen ad is up. It is a single slot and not a count, and it keeps the
    /// format so that an end can be matched to its beginning.
    /// </summary>
    private FullScreenFormat? _fullScreenUp;
    /// <summary>
    /// Created on first use and kept, so a repeated start hands the direct network the same
    /// delegate instance.
    /// </summary>
    private Action? _admobInitializedCallback;
    private bool _mediationCallbacksSubscribed;

    /// <summary>
    /// Speaks for the mediation network alone; the direct network starts later and has its own
    /// flag, AdMobInitialized.
    /// </summary>
    public bool Initialized => isApplovinInitialized;

    public bool AdMobInitialized => isAdmobInitialized;

    private static IMediationNetwork Mediation => ServiceHub.Mediation;

    private static IDirectNetwork Direct => ServiceHub.Direct;

    private static string RealTimeText => Time.RealNow.ToString();

    /// <summary>
    /// May be called again: the new listener replaces the old one, and the answers are reported to
    /// whichever listener is held when they arrive. The interstitial lock is started here without
    /// waiting for either network.
    /// </summary>
    public void Initialize(Action<string, int>? OnNetworkInitialized)
    {
        Log.Warning("Ads Manager starts: " + RealTimeText);
        _onNetworkInitialized = OnNetworkInitialized;
        // Removing a handler that is not subscribed does nothing, so this is harmless on the first
        // call and on later ones keeps OnApplovinInitialized from running twice per answer.
        Mediation.Initialized -= OnApplovinInitialized;
        Mediation.Initialized += OnApplovinInitialized;
        // Comes after the subscription, so an answer raised during Start itself is not missed.
        Mediation.Start();
        StartRoutine(LockInterAdForSeconds(InterLockAtStart));
    }

    public void SetAdsEnabled(bool flag)
    {
        if (adsEnabled != flag)
            adsEnabled = flag;
    }

    public void UseBottomBanner() => useBottomBanner = true;

    public void UseTopBanner() => useBottomBanner = false;

    public void UsePortraitBanner() => usePortraitBanner = true;

    public void UseLandscapeBanner() => usePortraitBanner = false;

    /// <summary>
    /// Does work only when the flag changes. Turning it on clears isShowingBanner and refreshes
    /// both banner networks; turning it off changes the flag alone, so banners hidden earlier are
    /// not brought back by this call.
    /// </summary>
    public void SetRemovedAds(bool flag)
    {
        if (removedAds == flag)
            return;
        removedAds = flag;
        if (!flag)
            return;
        // Zeroed before the two refreshes below, so that they run with no banner counted as
        // showing.
        isShowingBanner = 0;
        UpdateApplovinBannerAdVisibility();
        UpdateAdmobBannerAdVisibility();
    }

    public void UseAdmobTestId(bool flag) => useAdmobTestId = flag;

    public void SetInterAdsInterval(float interval) => interAdsInterval = interval;

    public void SetInterAfterRewardCooldown(float cooldown) => interAfterRewardedCooldown = cooldown;

    public void SetCollapsibleBannerShowDelayTime(float delay) => admobCollapsibleBannerShowDelayTime = delay;

    public void SetCollapsibeBannerInterval(float interval) => collapsibleBannerInterval = interval;

    public void SetReloadAdmobAdaptiveBannerOnAdsClosed(bool flag) => reloadAdmobAdaptiveBannerOnAdsClosed = flag;

    public bool IsAdsRemoved() => removedAds;

    /// <summary>A full-screen ad is on the screen, or on its way there: another one waits for it to end.</summary>
    public bool IsShowingFullScreenAd() => _fullScreenUp != null;

    /// <summary>Runs the action once the direct network has started: within this call when it already has.</summary>
    public void ExecuteOnAdMobReady(Action? action) => StartRoutine(WaitAdmobReadyToExecute(action));

    public void ExecuteDelay(Action? action, float delay) => StartRoutine(ExecuteDelayCoroutine(action, delay, false));

    public void ExecuteDelayRealtime(Action? action, float delay) =>
        StartRoutine(ExecuteDelayCoroutine(action, delay, true));

    /// <summary>
    /// The wait is served even when the action is null; realTime chooses Wait.RealSeconds over
    /// Wait.Seconds.
    /// </summary>
    public IEnumerator ExecuteDelayCoroutine(Action? action, float delay, bool realTime)
    {
        yield return realTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        action?.Invoke();
    }

    protected override void Awake()
    {
        base.Awake();
        // Tested after the base class has run, so a component that is not the current instance
        // does not listen; with two listeners, one resume would ask for the app-open ad twice.
        if (instance == this)
            Application.Pausing += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without this the event would go on holding the destroyed manager and calling it. For a
        // component that never subscribed, the removal does nothing.
        Application.Pausing -= OnApplicationPause;
        adaptiveBanner.Dispose();
        semiAdaptiveBanner.Dispose();
        collapsibleBanner.Dispose();
        // The three full-screen ads are null until one has been assigned, hence the conditional
        // calls; the banner holders above are created with the manager.
        admobInterAd?.Destroy();
        admobRewardedAd?.Destroy();
        admobAppOpenAd?.Destroy();
    }

    private void BeginFullScreen(FullScreenFormat format) => _fullScreenUp = format;

    /// <summary>
    /// Clears the slot only for the format that holds it. If format A has begun and a late end for
    /// format B arrives, A stays marked as up and IsShowingFullScreenAd goes on returning true.
    /// </summary>
    private void EndFullScreen(FullScreenFormat format)
    {
        if (_fullScreenUp == format)
            _fullScreenUp = null;
    }

    /// <summary>The back-off after <paramref name="attempt"/> failed rounds: 2 to that power, from 2 s to 128 s.</summary>
    private static float Backoff(int attempt) => (float)Math.Clamp(Math.Pow(2, attempt), 2, 128);

    /// <summary>
    /// Direct network callbacks go through here before they touch the manager's fields, which have
    /// no locking of their own.
    /// </summary>
    private static void OnMain(Action action) => Direct.Dispatcher.RunOnMainThread(action);

    /// <summary>
    /// Checks the flag once a frame. When it is already set, the loop yields nothing and the action
    /// runs on the routine's first step; there is no timeout, so the action stays pending for as
    /// long as the network has not started.
    /// </summary>
    private IEnumerator WaitAdmobReadyToExecute(Action? action)
    {
        while (!isAdmobInitialized)
            yield return null;
        action?.Invoke();
    }

    /// <summary>
    /// The placement is written on the way into the pause, so it is already in place when the
    /// resume calls ShowAppOpenAds.
    /// </summary>
    private void OnApplicationPause(bool pause)
    {
        if (pause)
            appopenAdsPlacement = Placement_AppOpenAppPaused;
        else
            ShowAppOpenAds();
    }

    private void OnApplovinInitialized()
    {
        Log.Warning("MAX SDK Initialized: " + RealTimeText);
        // Set before the steps below, so code they call already sees the mediation network as
        // ready.
        isApplovinInitialized = true;
        // A sample scene that starts the manager again must not have every callback handled twice.
        if (!_mediationCallbacksSubscribed)
        {
            // Belongs to the manager's whole life: a later answer skips the subscriptions but
            // still loads an app-open ad, starts the direct network and reports to the listener.
            _mediationCallbacksSubscribed = true;
            SubscribeApplovinAppOpenCallbacks();
            SubscribeApplovinInterstitialCallbacks();
            SubscribeApplovinRewardedCallbacks();
        }

        LoadAppOpenAd();
        // The direct network is started from the mediation network's answer, and its reply is
        // passed to the main thread before OnAdmobInitialized runs.
        Direct.Initialize(_admobInitializedCallback ??= () => OnMain(OnAdmobInitialized));
        _onNetworkInitialized?.Invoke("max", 1);
    }

    private void OnAdmobInitialized()
    {
        // Releases the routines waiting in WaitAdmobReadyToExecute, which see the flag at their
        // next check.
        isAdmobInitialized = true;
        Log.Warning("Admob SDK initialized: " + RealTimeText);
        _onNetworkInitialized?.Invoke("admob", 2);
    }
}
