/*
 * Shows interstitial ads from two networks and answers the caller with a reason once the ad has
 * closed or could not be shown. ShowInterAds picks the route; the show method it reaches stores
 * the placement and close action in shared fields, marks the full-screen state and starts the ad.
 * Both networks' callbacks end in OnInterstitialClosed or OnInterstitialShowFailed, which start
 * the next load before answering the caller. Pacing rests on interAdsIntervalCompleted, a count of
 * running locks: an interstitial is refused while it is above zero.
 */
using System.Collections;
using Carom.Services;

namespace Carom;

public sealed partial class AdsManager
{
    private const float InterLockAtStart = 25;
    private const float InterLockAfterAppOpen = 15;

    /// <summary>
    /// Shows a ready interstitial, the direct network's first, or answers at once why not. Asked for while another
    /// full-screen ad is up (a skip granted as its rewarded ad pays out), it waits until the player has closed that
    /// one: full-screen ads come one at a time.
    /// </summary>
    public void ShowInterAds(string placement, Action<InterAdCloseReason>? ClosedEvent)
    {
        // The full-screen check comes first, so a request made during another ad is queued even
        // when an interstitial is ready. The pacing lock is not tested here but in the two show
        // methods, which is why a ready ad can still be answered with Interval.
        if (IsShowingFullScreenAd())
            StartRoutine(ShowInterAdsAfterFullScreen(placement, ClosedEvent));
        else if (IsAdmobInterAdReady())
            ShowAdmobInterstitialAd(placement, ClosedEvent);
        else if (IsApplovinInterstitialLoaded())
            ShowApplovinInterstitialAds(placement, ClosedEvent);
        else
            ClosedEvent?.Invoke(InterAdCloseReason.Unloaded);
    }

    public bool IsInterAdsAvailable() => IsApplovinInterstitialLoaded() || IsAdmobInterAdReady();

    public bool IsAdmobInterAdReady() => admobInterAd != null && admobInterAd.CanShowAd();

    public bool IsApplovinInterstitialLoaded() => Mediation.IsReady(FullScreenFormat.Interstitial, adUnitIds.applovinInter);

    /// <summary>
    /// Answers None when ads are off or removed or no ad object is held, Interval while a pacing
    /// lock runs, and Unloaded when the held ad can no longer be shown. In those cases the close
    /// action runs at once, inside this call.
    /// </summary>
    public void ShowAdmobInterstitialAd(string position, Action<InterAdCloseReason>? CloseAction)
    {
        interAdsPlacement = position;
        if (!adsEnabled || removedAds || admobInterAd == null)
            CloseAction?.Invoke(InterAdCloseReason.None);
        else if (interAdsIntervalCompleted > 0)
            CloseAction?.Invoke(InterAdCloseReason.Interval);
        else if (admobInterAd.CanShowAd())
        {
            // Stored before Show, because the closed and failed handlers take the action from this
            // field.
            InterstitialAd_CloseAction = CloseAction;
            BeginFullScreen(FullScreenFormat.Interstitial);
            admobInterAd.Show();
        }
        else
            CloseAction?.Invoke(InterAdCloseReason.Unloaded);
    }

    public void ShowApplovinInterstitialAds(string placement, Action<InterAdCloseReason>? ClosedEvent)
    {
        if (!adsEnabled || removedAds)
            ClosedEvent?.Invoke(InterAdCloseReason.None);
        else if (interAdsIntervalCompleted > 0)
            ClosedEvent?.Invoke(InterAdCloseReason.Interval);
        else if (IsApplovinInterstitialLoaded())
        {
            interAdsPlacement = placement;
            InterstitialAd_CloseAction = ClosedEvent;
            BeginFullScreen(FullScreenFormat.Interstitial);
            Mediation.Show(FullScreenFormat.Interstitial, adUnitIds.applovinInter);
        }
        else
            ClosedEvent?.Invoke(InterAdCloseReason.Unloaded);
    }

    /// <summary>One pacing lock: interstitials wait until every running lock has ended.</summary>
    public IEnumerator LockInterAdForSeconds(float seconds)
    {
        // A count rather than a flag lets locks overlap. With a 25 second and a 15 second lock
        // started together the count is 2, falls to 1 after 15 seconds and reaches 0 only after
        // 25.
        interAdsIntervalCompleted++;
        yield return Wait.RealSeconds(seconds);
        interAdsIntervalCompleted--;
    }

    private IEnumerator ShowInterAdsAfterFullScreen(string placement, Action<InterAdCloseReason>? ClosedEvent)
    {
        // Checks once a frame, then goes through ShowInterAds again, so readiness and locks are
        // judged at the time of showing and not at the time of asking.
        while (IsShowingFullScreenAd())
            yield return null;
        ShowInterAds(placement, ClosedEvent);
    }

    public void SetAdsInterval(float interval) => StartRoutine(LockInterAdForSeconds(interval));

    private void SubscribeApplovinInterstitialCallbacks()
    {
        var events = Mediation.Interstitial;
        events.Loaded += OnApplovinInterstitialLoaded;
        events.LoadFailed += OnApplovinInterstitialLoadFailed;
        events.DisplayFailed += (_, _, _) => OnInterstitialShowFailed();
        events.Hidden += (_, _) => OnInterstitialClosed();
        events.Displayed += (_, _) => LockAppOpenAds(AppOpenLockAfterFullScreen);
        events.Clicked += static (_, _) => { };
        events.RevenuePaid += (_, info) =>
        {
            ApplovinAdPaidEvent(info, "INTER", interAdsPlacement);
            Log.Warning("inter show: Applovin: " + info.Revenue * 1000);
            NotifyEventInterstitialAdRecordImpression(interAdsPlacement);
        };
    }

    /// <summary>
    /// Common end of a shown or failed interstitial. The direct route is switched back on before
    /// LoadInterAd, which reads that flag to choose the network; in the other order the load could
    /// go to mediation although a chain is configured.
    /// </summary>
    private void ReloadInterAfterShow()
    {
        EndFullScreen(FullScreenFormat.Interstitial);
        shouldLoadAdmobInterAd = true;
        admobIdChainInter?.Reset();
        LoadInterAd();
    }

    /// <summary>
    /// The caller is answered before the new lock starts, so an interstitial requested from inside
    /// the close action is not refused by this lock. The lock length is read at this moment, so a
    /// change to interAdsInterval counts from the next close onwards.
    /// </summary>
    private void OnInterstitialClosed()
    {
        ReloadInterAfterShow();
        AnswerInterstitial(InterAdCloseReason.ShowSucceeded);
        StartRoutine(LockInterAdForSeconds(interAdsInterval));
        NotifyEventInterstitialAdClosed(interAdsPlacement);
    }

    /// <summary>
    /// Nothing was seen by the player, so no pacing lock starts and no closed event is raised; only
    /// the caller is told.
    /// </summary>
    private void OnInterstitialShowFailed()
    {
        ReloadInterAfterShow();
        AnswerInterstitial(InterAdCloseReason.ShowFailed);
    }

    // Cleared before the call, so that a caller who asks for the next ad from inside it keeps that request.
    private void AnswerInterstitial(InterAdCloseReason reason)
    {
        var action = InterstitialAd_CloseAction;
        InterstitialAd_CloseAction = null;
        action?.Invoke(reason);
    }
}
