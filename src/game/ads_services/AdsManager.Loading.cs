/*
 * Loads app open, interstitial and rewarded ads, trying a chain of AdMob ids first and falling
 * back to the AppLovin mediation network. For each format a shouldLoad flag and an id chain decide
 * the route, and the LoadAppOpenAd, LoadInterAd and LoadRewardAd methods read both every time they
 * run. A direct failure moves along the chain and, once it is spent, turns the flag off; a
 * mediation failure turns it on again and schedules another try with a growing attempt count. A
 * direct load that succeeds stores the ad and wires its callbacks to the handlers for showing,
 * closing and revenue.
 */
using System.Collections;
using Carom.Services;

namespace Carom;

public sealed partial class AdsManager
{
    private static readonly char[] IdSeparators = ['\n', '|', ','];

    /// <summary>
    /// The ad unit ids in a chain text: split on line feeds, bars and commas, carriage returns dropped and nothing
    /// trimmed; the fallback alone when the text gives none.
    /// </summary>
    public static string[]? ExtractIds(string? input, string? fallbackId)
    {
        if (!string.IsNullOrEmpty(input))
        {
            // Empty pieces vanish but spaces stay: "a|b,,c" gives a, b and c, while "a, b" gives
            // "a" and " b" with its leading space. A text of separators only, such as "|,", gives
            // no pieces and falls through to the fallback.
            var pieces = input.Replace("\r", "").Split(IdSeparators, StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length > 0)
                return pieces;
        }

        // Null, never an empty array, means that there is no id at all; the chain setters below
        // test for exactly that.
        return string.IsNullOrEmpty(fallbackId) ? null : [fallbackId];
    }

    /// <summary>
    /// A text without ids leaves the present chain and route untouched. A usable one replaces the
    /// chain and selects the direct route, but starts no load: that waits for the next
    /// LoadAppOpenAd. The interstitial and rewarded setters work the same way.
    /// </summary>
    public void SetAdmobAppOpenIdChain(string? ids_data, float reloadDelayed)
    {
        if (ExtractIds(ids_data, null) is not { } ids)
            return;
        shouldLoadAdmobAppOpenAd = true;
        admobIdChainAppOpen = new AdmobIdChain(ids, reloadDelayed);
    }

    public void SetAdmobInterIdChain(string? ids_data, float reloadDelayed)
    {
        if (ExtractIds(ids_data, null) is not { } ids)
            return;
        shouldLoadAdmobInterAd = true;
        admobIdChainInter = new AdmobIdChain(ids, reloadDelayed);
    }

    public void SetAdmobRewardIdChain(string? ids_data, float reloadDelayed)
    {
        if (ExtractIds(ids_data, null) is not { } ids)
            return;
        shouldLoadAdmobRewardAd = true;
        admobIdChainReward = new AdmobIdChain(ids, reloadDelayed);
    }

    /// <summary>
    /// Without a configured chain the flag has no effect and mediation is used. Delayed retries
    /// call this method rather than a network's own, so they follow whatever the flag says when the
    /// wait ends.
    /// </summary>
    public void LoadAppOpenAd()
    {
        if (admobIdChainAppOpen != null && shouldLoadAdmobAppOpenAd)
            LoadAdmobAppOpenAd();
        else
            LoadApplovinAppOpenAd();
    }

    public void LoadInterAd()
    {
        if (admobIdChainInter != null && shouldLoadAdmobInterAd)
            LoadAdmobInterstitialAd();
        else
            LoadApplovinInterstitialAd();
    }

    public void LoadRewardAd()
    {
        if (admobIdChainReward != null && shouldLoadAdmobRewardAd)
            LoadAdmobRewardedAd();
        else
            LoadApplovinRewardedAd();
    }

    /// <summary>
    /// Needs a chain to have been set and fails on null otherwise; LoadAppOpenAd checks this before
    /// coming here. The same holds for the interstitial and rewarded versions.
    /// </summary>
    public void LoadAdmobAppOpenAd()
    {
        var chain = admobIdChainAppOpen!;
        DestroyAdmobAppOpenAd();
        Log.Warning("try to load app open: AdMob, " + chain.GetId());
        Direct.Load(FullScreenFormat.AppOpen, chain.GetId(), new AdRequest(),
            (ad, error) => OnMain(() => OnAdmobAppOpenLoaded(ad, error)));
    }

    public void LoadAdmobInterstitialAd()
    {
        var chain = admobIdChainInter!;
        Log.Warning("try to load inter: AdMob, " + chain.GetId());
        if (CoroutineLoadISDelayed != null)
        {
            StopRoutine(CoroutineLoadISDelayed);
            CoroutineLoadISDelayed = null;
        }

        // The old ad is released and the field emptied before the request goes out, so
        // IsAdmobInterAdReady answers false until the new ad has arrived.
        admobInterAd?.Destroy();
        admobInterAd = null;
        Direct.Load(FullScreenFormat.Interstitial, chain.GetId(), new AdRequest(),
            (ad, error) => OnMain(() => OnAdmobInterstitialLoaded(ad, error)));
    }

    public void LoadAdmobRewardedAd()
    {
        var chain = admobIdChainReward!;
        Log.Warning("try to load reward: AdMob, " + chain.GetId());
        // A delayed load still waiting is cancelled, since it would otherwise fire later, destroy
        // the ad loaded by this request and ask for another.
        if (CoroutineLoadRWDelayed != null)
        {
            StopRoutine(CoroutineLoadRWDelayed);
            CoroutineLoadRWDelayed = null;
        }

        rewardedAdsRequestState = RewardedAdsRequestState.Requested;
        admobRewardedAd?.Destroy();
        admobRewardedAd = null;
        Direct.Load(FullScreenFormat.Rewarded, chain.GetId(), new AdRequest(),
            (ad, error) => OnMain(() => OnAdmobRewardedLoaded(ad, error)));
    }

    /// <summary>
    /// The routine is kept in the field so that a direct load started in the meantime can cancel
    /// it.
    /// </summary>
    public void LoadAdmobRewardedAdDelayed(float delay) =>
        CoroutineLoadRWDelayed = StartRoutine(LoadAdmobRewardedAdDelayedCoroutine(delay));

    public void LoadApplovinAppOpenAd()
    {
        Log.Warning("try to load appopen: Applovin");
        Mediation.Load(FullScreenFormat.AppOpen, adUnitIds.applovinAppOpen);
    }

    public void LoadApplovinInterstitialAd()
    {
        Log.Warning("try to load inter: Applovin");
        Mediation.Load(FullScreenFormat.Interstitial, adUnitIds.applovinInter);
    }

    public void LoadApplovinRewardedAd()
    {
        Log.Warning("try to load reward: Applovin");
        Mediation.Load(FullScreenFormat.Rewarded, adUnitIds.applovinReward);
        rewardedAdsRequestState = RewardedAdsRequestState.Requested;
    }

    private IEnumerator LoadAdmobRewardedAdDelayedCoroutine(float delay)
    {
        yield return Wait.RealSeconds(delay);
        // Cleared before the load, because LoadAdmobRewardedAd stops whatever routine this field
        // holds, and here that would be the one now running.
        CoroutineLoadRWDelayed = null;
        LoadAdmobRewardedAd();
    }

    private void OnAdmobAppOpenLoaded(IDirectFullScreenAd? ad, AdError? error)
    {
        var chain = admobIdChainAppOpen!;
        if (ad == null || error != null)
        {
            Log.Warning("app open failed to load: AdMob, " + chain.GetId());
            // The attempt count is only read here; it is raised by the mediation failure handler,
            // so a walk through the whole direct chain does not lengthen the back-off. The
            // interstitial and rewarded handlers do likewise.
            AfterAdmobLoadFailed(chain, ref shouldLoadAdmobAppOpenAd, appOpenRetryAttemp, LoadAppOpenAd);
            return;
        }

        admobAppOpenAd = ad;
        // The callbacks belong to this one ad object, so they are attached anew after every
        // successful load. They pass through OnMain before they touch the manager's state.
        ad.Closed += () => OnMain(OnAdmobAppOpenClosed);
        ad.FailedToShow += _ => OnMain(OnAppOpenDisplayFailed);
        ad.Opened += () => OnMain(OnAppOpenDisplayed);
        ad.ImpressionRecorded += static () => { };
        ad.Paid += value => OnMain(() => AdmobAdPaidEvent(value, appopenAdsPlacement, "", "APP_OPEN"));
        appOpenAdLoadTime = Time.Date.ToUniversalTime();
        Log.Warning("app open loaded: AdMob, " + chain.GetId());
    }

    private void OnAdmobInterstitialLoaded(IDirectFullScreenAd? ad, AdError? error)
    {
        var chain = admobIdChainInter!;
        if (ad == null || error != null)
        {
            Log.Warning("inter failed to load: AdMob, " + chain.GetId());
            AfterAdmobLoadFailed(chain, ref shouldLoadAdmobInterAd, interRetryAttempt, LoadInterAd);
            return;
        }

        admobInterAd = ad;
        ad.Opened += () => OnMain(() => LockAppOpenAds(AppOpenLockAfterFullScreen));
        ad.Closed += () => OnMain(OnInterstitialClosed);
        ad.FailedToShow += _ => OnMain(OnInterstitialShowFailed);
        // The placement is read when the callback runs, not when the ad loads, so it is the one
        // given to the latest show request.
        ad.ImpressionRecorded += () => OnMain(() => NotifyEventInterstitialAdRecordImpression(interAdsPlacement));
        ad.Paid += value => OnMain(() => AdmobAdPaidEvent(value, interAdsPlacement, "", "INTER"));
        Log.Warning("inter loaded: AdMob");
        // A success ends the run of failures: the chain is reset and the attempt count returns to
        // zero, so later back-offs start short again.
        chain.Reset();
        interRetryAttempt = 0;
    }

    private void OnAdmobRewardedLoaded(IDirectFullScreenAd? ad, AdError? error)
    {
        var chain = admobIdChainReward!;
        if (ad == null || error != null)
        {
            // Set before the retry is scheduled, so the state reads Failed during the wait and
            // turns to Requested when the next load begins.
            rewardedAdsRequestState = RewardedAdsRequestState.Failed;
            AfterAdmobLoadFailed(chain, ref shouldLoadAdmobRewardAd, rewardRetryAttempt, LoadRewardAd);
            return;
        }

        admobRewardedAd = ad;
        ad.Opened += () => OnMain(() => LockAppOpenAds(AppOpenLockAfterFullScreen));
        ad.FailedToShow += _ => OnMain(OnRewardedShowFailed);
        ad.Closed += () => OnMain(OnAdmobRewardedClosed);
        ad.Paid += value => OnMain(() => AdmobAdPaidEvent(value, rewardAdsPlacement, "", "REWARD"));
        ad.ImpressionRecorded += () => OnMain(() => NotifyEventRewardedAdRecordImpression(rewardAdsPlacement));
        Log.Warning("reward loaded: AdMob, " + chain.GetId());
        rewardedAdsRequestState = RewardedAdsRequestState.Succeeded;
        chain.Reset();
        rewardRetryAttempt = 0;
        NotifyEventRewardedAdStateChanged(true);
    }

    /// <summary>
    /// The next id of the chain after a short wait; once the chain is spent, the mediation network after the
    /// back-off, with the chain ready again from its last id.
    /// </summary>
    private void AfterAdmobLoadFailed(AdmobIdChain chain, ref bool routeToDirect, int attempt, Action routedLoad)
    {
        // With ids a and b, a failure on a moves to b and retries after reloadDelayed; a failure
        // on b switches the route to mediation and waits for the back-off instead.
        if (!chain.IsBottom())
        {
            chain.Next();
            ExecuteDelayRealtime(routedLoad, chain.reloadDelayed);
            return;
        }

        // Written through the ref at once, so when the delayed routedLoad runs it finds the flag
        // off and goes to mediation. If a closed ad has switched the flag on during the wait, that
        // load goes direct instead.
        routeToDirect = false;
        chain.Reset();
        ExecuteDelayRealtime(routedLoad, Backoff(attempt));
    }

    private void OnApplovinAppOpenLoaded(string adUnitId, AdInfo adInfo)
    {
        appOpenAdLoadTime = Time.Date.ToUniversalTime();
        Log.Warning("app open loaed: Applovin !");
    }

    /// <summary>
    /// Hands the format back to the direct chain, so with a chain configured the two networks take
    /// turns until one delivers. The count is raised before the delay is worked out: a first
    /// failure waits Backoff(1), a second Backoff(2).
    /// </summary>
    private void OnApplovinAppOpenLoadFailed(string adUnitId, string error)
    {
        shouldLoadAdmobAppOpenAd = true;
        admobIdChainAppOpen?.Reset();
        appOpenRetryAttemp++;
        var delay = Backoff(appOpenRetryAttemp);
        ExecuteDelayRealtime(LoadAppOpenAd, delay);
        Log.Warning("app open failed to load: Applovin, reload in " + delay);
    }

    private void OnApplovinInterstitialLoaded(string adUnitId, AdInfo adInfo)
    {
        Log.Warning("inter loaded: Applovin: " + adInfo.Revenue * 1000);
        interRetryAttempt = 0;
    }

    private void OnApplovinInterstitialLoadFailed(string adUnitId, string error)
    {
        shouldLoadAdmobInterAd = true;
        admobIdChainInter?.Reset();
        interRetryAttempt++;
        var delay = Backoff(interRetryAttempt);
        ExecuteDelayRealtime(LoadInterAd, delay);
        Log.Warning("inter failed to load: Applovin, reload in " + delay);
    }

    private void OnApplovinRewardedLoaded(string adUnitId, AdInfo adInfo)
    {
        Log.Warning("reward loaded: Applovin");
        rewardedAdsRequestState = RewardedAdsRequestState.Succeeded;
        rewardRetryAttempt = 0;
        NotifyEventRewardedAdStateChanged(true);
    }

    /// <summary>
    /// Unlike the other two formats, the retry here calls mediation directly. The flag set below
    /// therefore takes effect only at the next LoadRewardAd, such as the one after a rewarded ad
    /// has been shown.
    /// </summary>
    private void OnApplovinRewardedLoadFailed(string adUnitId, string error)
    {
        shouldLoadAdmobRewardAd = true;
        admobIdChainReward?.Reset();
        rewardedAdsRequestState = RewardedAdsRequestState.Failed;
        rewardRetryAttempt++;
        var delay = Backoff(rewardRetryAttempt);
        loadRewardedAdsDelayCoroutine = StartRoutine(LoadApplovinRewardedAdDelayed(delay));
        Log.Warning("reward failed to load: Applovin, reload in " + delay);
    }

    // A rewarded ad that has fallen back to the mediation network stays there until one loads.
    private IEnumerator LoadApplovinRewardedAdDelayed(float delay)
    {
        yield return Wait.RealSeconds(delay);
        LoadApplovinRewardedAd();
        loadRewardedAdsDelayCoroutine = null;
    }
}
