/*
 * Shows app-open ads from two networks and keeps them from overlapping other full-screen ads. Each
 * show passes RefusesAppOpen and calls BeginFullScreen; a close or a failed display then calls
 * EndFullScreen, resets the id chain, loads the next ad and tells the listeners. Locks counted in
 * blockAppOpenAd hold app-open ads back for a time, and a close also locks interstitials.
 */
using System.Collections;
using Carom.Services;

namespace Carom;

public sealed partial class AdsManager
{
    private const float AppOpenLockAfterFullScreen = 5;
    /// <summary>
    /// The limit itself is refused: an ad loaded at 10:00 can show at 11:59 but not at 12:00. The
    /// age is taken against the UTC clock, so appOpenAdLoadTime must be in UTC too.
    /// </summary>
    private const double AppOpenMaxAgeHours = 2.0;

    /// <summary>Shows a ready app-open ad, the direct network's first. True when a show was started.</summary>
    public bool ShowAppOpenAds()
    {
        // A refusal here does not fall through to the other network, whose show would meet the
        // same locks, flags and age limit.
        if (IsAdmobAppOpenAdReady())
            return ShowAdmobAppOpenAd();
        if (IsApplovinAppOpenAdAvailable())
            return ShowApplovinAppOpenAd();
        return false;
    }

    /// <summary>
    /// True does not promise a show, because the age limit is tested only when showing; callers
    /// should go by the result of the show itself.
    /// </summary>
    public bool IsAppOpenAdsAvailable()
    {
        if (removedAds || !adsEnabled || blockAppOpenAd > 0 || isShowingAppOpenAds || IsShowingFullScreenAd())
            return false;
        return IsApplovinAppOpenAdAvailable() || IsAdmobAppOpenAdReady();
    }

    public bool IsShowingAppOpenAds() => isShowingAppOpenAds;

    public bool IsAdmobAppOpenAdReady() => admobAppOpenAd != null && admobAppOpenAd.CanShowAd();

    public bool IsApplovinAppOpenAdAvailable() => Mediation.IsReady(FullScreenFormat.AppOpen, adUnitIds.applovinAppOpen);

    public bool ShowAdmobAppOpenAd()
    {
        if (RefusesAppOpen(IsAdmobAppOpenAdReady()))
            return false;
        // Begun before Show, so that an event raised during the call finds the full-screen state
        // already set.
        BeginFullScreen(FullScreenFormat.AppOpen);
        // Cannot be null here: RefusesAppOpen has just been given a readiness that includes the
        // null check.
        admobAppOpenAd!.Show();
        return true;
    }

    public bool ShowApplovinAppOpenAd()
    {
        if (RefusesAppOpen(IsApplovinAppOpenAdAvailable()))
            return false;
        BeginFullScreen(FullScreenFormat.AppOpen);
        Mediation.Show(FullScreenFormat.AppOpen, adUnitIds.applovinAppOpen);
        return true;
    }

    public void LockAppOpenAds(float duration) => StartRoutine(LockAppOpenAdsCoroutine(duration));

    /// <summary>One app-open lock, in game time: app-open ads wait until every running lock has ended.</summary>
    public IEnumerator LockAppOpenAdsCoroutine(float duration)
    {
        // A count rather than a flag lets locks overlap: with locks of 5 and 8 seconds started
        // together it goes 2, 1, 0, and ads stay blocked for all 8.
        blockAppOpenAd++;
        yield return Wait.Seconds(duration);
        blockAppOpenAd--;
    }

    public void DestroyAdmobAppOpenAd()
    {
        admobAppOpenAd?.Destroy();
        admobAppOpenAd = null;
    }

    // One full-screen ad at a time: a return to the game while an interstitial or rewarded ad is up opens no other.
    private bool RefusesAppOpen(bool networkReady) =>
        removedAds || blockAppOpenAd > 0 || isShowingAppOpenAds || IsShowingFullScreenAd() || !networkReady ||
        (Time.Date.ToUniversalTime() - appOpenAdLoadTime).TotalHours >= AppOpenMaxAgeHours;

    /// <summary>
    /// Must run once, since a second call would add every handler again and report each payment
    /// twice.
    /// </summary>
    private void SubscribeApplovinAppOpenCallbacks()
    {
        var events = Mediation.AppOpen;
        // The placement is read when the payment arrives, not when the handler is added.
        events.RevenuePaid += (_, info) => ApplovinAdPaidEvent(info, "APP_OPEN", appopenAdsPlacement);
        events.Displayed += (_, _) => OnAppOpenDisplayed();
        events.DisplayFailed += (_, _, _) => OnAppOpenDisplayFailed();
        events.Hidden += (_, _) => OnApplovinAppOpenClosed();
        events.Loaded += OnApplovinAppOpenLoaded;
        events.LoadFailed += OnApplovinAppOpenLoadFailed;
    }

    private void OnAppOpenDisplayed()
    {
        isShowingAppOpenAds = true;
        NotifyEventAppOpenAdShow();
    }

    private void OnApplovinAppOpenClosed()
    {
        EndFullScreen(FullScreenFormat.AppOpen);
        shouldLoadAdmobAppOpenAd = true;
        admobIdChainAppOpen?.Reset();
        LockAppOpenAds(AppOpenLockAfterFullScreen);
        StartRoutine(LockInterAdForSeconds(InterLockAfterAppOpen));
        // Cleared before listeners are told, because UpdateApplovinBannerAdVisibility keeps the
        // banner hidden while this is true.
        isShowingAppOpenAds = false;
        LoadAppOpenAd();
        NotifyEventAppOpenAdClosed();
        // Set back after the listeners have run, so they can still read the placement of the ad
        // that closed.
        appopenAdsPlacement = Placement_AppOpenAppPaused;
    }

    /// <summary>
    /// Handles a close on the direct network, which locks interstitials but starts no app-open
    /// lock.
    /// </summary>
    private void OnAdmobAppOpenClosed()
    {
        EndFullScreen(FullScreenFormat.AppOpen);
        shouldLoadAdmobAppOpenAd = true;
        admobIdChainAppOpen?.Reset();
        isShowingAppOpenAds = false;
        LoadAppOpenAd();
        StartRoutine(LockInterAdForSeconds(InterLockAfterAppOpen));
        NotifyEventAppOpenAdClosed();
        appopenAdsPlacement = Placement_AppOpenAppPaused;
    }

    // Listeners hear a close even when the ad never showed, so that nothing waits for one that will not come.
    private void OnAppOpenDisplayFailed()
    {
        // Undoes the BeginFullScreen made before the show. No lock starts, and isShowingAppOpenAds
        // needs no clearing because OnAppOpenDisplayed is what sets it.
        EndFullScreen(FullScreenFormat.AppOpen);
        shouldLoadAdmobAppOpenAd = true;
        admobIdChainAppOpen?.Reset();
        LoadAppOpenAd();
        NotifyEventAppOpenAdClosed();
    }
}
