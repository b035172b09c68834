/*
 * Shows rewarded ads from two networks and pays the reward through one stored action.
 * ShowRewardAds picks the network; the show method keeps the placement and action in shared
 * fields, and the network's reward callback leads to InvokeRewardedAdsSucceeded. Closing is
 * handled apart from the reward: the close handlers load the next ad and pace interstitials but
 * leave the action alone, so a reward arriving after the close is still paid.
 */
using System.Collections;
using Carom.Services;

namespace Carom;

public sealed partial class AdsManager
{
    private const float MediationRewardDelay = 0.25f;

    /// <summary>
    /// Shows a ready rewarded ad, the direct network's first; the success action runs once, only after a completed
    /// ad. With none ready, one of the two not-ready events tells why, and the action is dropped.
    /// </summary>
    public void ShowRewardAds(string placement, Action? succeededEvent)
    {
        // The internet is checked only when neither network has an ad, to choose between the two
        // events; an ad already loaded is shown without asking.
        if (IsAdmobRewardedReady())
            ShowAdmobRewardedAd(placement, succeededEvent);
        else if (IsApplovinRewardedReady())
            ShowApplovinRewardedAds(placement, succeededEvent);
        else if (ServiceHub.Reachability.IsReachable)
            NotifyEventRewardedAdsNotReadyCauseLoading();
        else
            NotifyEventRewardedAdsNotReadyCauseInternetNotReachable();
    }

    public bool IsRewardAdsAvailable() => IsApplovinRewardedReady() || IsAdmobRewardedReady();

    public bool IsAdmobRewardedReady() => admobRewardedAd != null && admobRewardedAd.CanShowAd();

    public bool IsApplovinRewardedReady() => Mediation.IsReady(FullScreenFormat.Rewarded, adUnitIds.applovinReward);

    public void ShowAdmobRewardedAd(string position, Action? SucceededAction)
    {
        // Placement and action are stored before Show because the reward, revenue and closed
        // callbacks read them later. A new request replaces an action that was never paid.
        rewardAdsPlacement = position;
        RewardedAd_SucceededAction = SucceededAction;
        if (admobRewardedAd != null)
        {
            BeginFullScreen(FullScreenFormat.Rewarded);
            admobRewardedAd.Show(_ => OnMain(InvokeRewardedAdsSucceeded));
        }

        NotifyEventRewardedAdStateChanged(false);
    }

    public void ShowApplovinRewardedAds(string placement, Action? succeededEvent)
    {
        rewardAdsPlacement = placement;
        RewardedAd_SucceededAction = succeededEvent;
        BeginFullScreen(FullScreenFormat.Rewarded);
        Mediation.Show(FullScreenFormat.Rewarded, adUnitIds.applovinReward);
        NotifyEventRewardedAdStateChanged(false);
    }

    /// <summary>
    /// The mediation reward is paid 0.25 seconds of real time after its callback; the direct
    /// network's is paid without this wait.
    /// </summary>
    public IEnumerator InvokeRewardedAdsSucceeded_Delayed()
    {
        yield return Wait.RealSeconds(MediationRewardDelay);
        InvokeRewardedAdsSucceeded();
    }

    private void InvokeRewardedAdsSucceeded()
    {
        // Emptied before the call, so a second reward callback finds nothing to pay, and an action
        // that requests another rewarded ad does not have its new entry wiped.
        var action = RewardedAd_SucceededAction;
        RewardedAd_SucceededAction = null;
        action?.Invoke();
    }

    private void SubscribeApplovinRewardedCallbacks()
    {
        var events = Mediation.Rewarded;
        events.Loaded += OnApplovinRewardedLoaded;
        events.LoadFailed += OnApplovinRewardedLoadFailed;
        events.DisplayFailed += (_, _, _) => OnRewardedShowFailed();
        events.Displayed += (_, _) => LockAppOpenAds(AppOpenLockAfterFullScreen);
        events.Clicked += static (_, _) => { };
        events.Hidden += (_, _) => OnApplovinRewardedClosed();
        events.RewardReceived += (_, _) => StartRoutine(InvokeRewardedAdsSucceeded_Delayed());
        events.RevenuePaid += (_, info) =>
        {
            ApplovinAdPaidEvent(info, "REWARD", rewardAdsPlacement);
            NotifyEventRewardedAdRecordImpression(rewardAdsPlacement);
        };
    }

    /// <summary>
    /// The order matters: LoadRewardAd reads the route flag and the load then sets the state to
    /// Requested, so resetting either one afterwards would undo its work.
    /// </summary>
    private void ReloadRewardAfterShow()
    {
        EndFullScreen(FullScreenFormat.Rewarded);
        shouldLoadAdmobRewardAd = true;
        admobIdChainReward?.Reset();
        rewardedAdsRequestState = RewardedAdsRequestState.None;
        LoadRewardAd();
    }

    /// <summary>
    /// The lock holds interstitials back for interAfterRewardedCooldown seconds, so the player does
    /// not get one straight after a rewarded ad.
    /// </summary>
    private void OnApplovinRewardedClosed()
    {
        ReloadRewardAfterShow();
        StartRoutine(LockInterAdForSeconds(interAfterRewardedCooldown));
        NotifyEventRewardedAdClosed(rewardAdsPlacement);
    }

    // A direct close starts no lock: it lengthens every later interstitial lock instead, as it always has.
    private void OnAdmobRewardedClosed()
    {
        EndFullScreen(FullScreenFormat.Rewarded);
        shouldLoadAdmobRewardAd = true;
        admobIdChainReward?.Reset();
        rewardedAdsRequestState = RewardedAdsRequestState.None;
        admobRewardedAd = null;
        LoadRewardAd();
        // OnInterstitialClosed reads this value for its lock, so the change is first felt after
        // the next interstitial closes.
        interAdsInterval = interAfterRewardedCooldown;
    }

    /// <summary>
    /// A failed show only clears the full-screen state and loads again: no interstitial lock, no
    /// closed event and no reward.
    /// </summary>
    private void OnRewardedShowFailed() => ReloadRewardAfterShow();
}
