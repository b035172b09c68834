/*
 * Runs one banner slot through load, show, close and reload. The manager sets adsManager, idChain
 * and the behaviour flags before the first Load. The view's events return through OnMain, and
 * those that change the slot also pass Current, which drops answers from a replaced view. A failed
 * load steps through the id chain and schedules Load again, while a successful one resets the
 * chain and lets an adaptive banner follow the manager's banner count.
 */
using Carom.Services;

namespace Carom;

public sealed partial class AdsManager
{
    /// <summary>One banner slot of the direct network: its view, its id chain and how it behaves when it closes.</summary>
    public sealed class AdmobBanner
    {
        private const float NotCollapsibleReloadDelay = 5;
        private const float TestIdReloadDelay = 0.5f;

        public AdsManager? adsManager;
        public string? name;
        public string? placement;
        public string? format;
        public bool loadAsCollapsible;
        public bool reloadIfNotCollapsible;
        public bool hideOnClose;
        public bool reloadOnClose;
        public AdmobIdChain? idChain;
        public Action? OnAdOpen;
        public Action? OnAdClose;

        /// <summary>
        /// Null when the slot has no view. Current also compares against it to tell live events
        /// from late ones.
        /// </summary>
        private IDirectBannerView? bannerView;
        /// <summary>
        /// Counts failed passes through the whole chain, not single failed loads, and sets the wait
        /// through Backoff.
        /// </summary>
        private int loadRetryAttemp;
        private bool adLoaded;
        /// <summary>
        /// Follows the calls to Show and Hide, so it can be true while the ad is still loading.
        /// </summary>
        private bool isShowing;

        internal IDirectBannerView? View => bannerView;

        public void Load()
        {
            adLoaded = false;
            isShowing = false;
            // A delayed retry also ends here if ads were removed while it waited.
            if (adsManager == null || idChain == null || adsManager.removedAds)
                return;
            // The old view goes first, so the slot never holds two and late events from the old
            // one fail the check in Current.
            Dispose();
            if (adsManager.useAdmobTestId)
                idChain = new AdmobIdChain(Direct.TestAdaptiveBannerId, TestIdReloadDelay);
            var view = Direct.CreateBanner(idChain.GetId(), BannerSize.LandscapeAdaptive, adsManager.useBottomBanner);
            bannerView = view;
            view.Loaded += () => OnMain(() => Current(view, OnBannerAdLoaded));
            view.LoadFailed += error => OnMain(() => Current(view, () => OnAdFailedToLoad(error)));
            view.Opened += () => OnMain(() => Current(view, OnBannerAdOpened));
            view.Closed += () => OnMain(() => Current(view, OnBannerAdClosed));
            // Skips Current on purpose of the count: a payment is reported even if its view has
            // since been replaced.
            view.Paid += value => OnMain(() => OnBannerPaid(value));
            var request = new AdRequest();
            if (loadAsCollapsible)
            {
                request.Extras["collapsible"] = adsManager.useBottomBanner ? "bottom" : "top";
                // Derived from the clock so that later requests get a new id: a RealTime of 12.5
                // gives "12500".
                request.Extras["collapsible_request_id"] = ((long)(Clock.Current!.RealTime * 1000)).ToString();
                // A collapsible banner loads hidden and stays so until Show is called, since
                // OnBannerAdLoaded does not show it.
                view.Hide();
            }

            view.LoadAd(request);
        }

        public void Show()
        {
            if (bannerView == null)
                return;
            bannerView.Show();
            isShowing = true;
        }

        public void Hide()
        {
            bannerView?.Hide();
            isShowing = false;
        }

        /// <summary>
        /// Folds the banner if it is open over the screen, as hiding its view does; one that stays on as the banner
        /// strip is shown again at once.
        /// </summary>
        public void Fold()
        {
            if (!loadAsCollapsible || !isShowing || bannerView == null)
                return;
            bannerView.Hide();
            if (hideOnClose)
                isShowing = false;
            else
                bannerView.Show();
        }

        public void Dispose()
        {
            bannerView?.Destroy();
            // Without this, Show and Hide would reach a destroyed view and its late events would
            // still count.
            bannerView = null;
        }

        public bool IsCollapsible() => bannerView != null && adLoaded && bannerView.IsCollapsible();

        public bool IsLoaded() => adLoaded;

        public bool IsShowing() => isShowing;

        public void SetAsAdaptive()
        {
            loadAsCollapsible = false;
            reloadIfNotCollapsible = false;
            hideOnClose = false;
            reloadOnClose = false;
        }

        /// <summary>
        /// The parameter decides what happens when a plain banner arrives instead of a collapsible
        /// one: true asks again after a delay, false keeps it.
        /// </summary>
        public void SetAsCollapsible(bool reloadIfNotCollapsible)
        {
            loadAsCollapsible = true;
            hideOnClose = true;
            reloadOnClose = true;
            this.reloadIfNotCollapsible = reloadIfNotCollapsible;
        }

        public string GetStatusString() =>
            string.Format("{0}-loaded: {1}-collap: {2}-show: {3}", name, adLoaded, IsCollapsible(), isShowing);

        public void OnBannerPaid(AdValue adValue) => AdmobAdPaidEvent(adValue, placement, "", format ?? "");

        public void OnBannerAdLoaded()
        {
            adLoaded = true;
            // The next load starts again from the last id, the first one tried.
            idChain?.Reset();
            loadRetryAttemp = 0;
            var owner = adsManager!;
            if (loadAsCollapsible)
            {
                // The plain banner stays in place until the delayed Load destroys it, and this
                // repeats until a collapsible one arrives.
                if (bannerView is { } view && !view.IsCollapsible() && reloadIfNotCollapsible)
                    owner.ExecuteDelayRealtime(Load, NotCollapsibleReloadDelay);
                return;
            }

            if (bannerView == null)
                return;
            // Applies the show and hide requests that were counted while the ad was loading.
            if (owner.isShowingBanner > 0 && !owner.removedAds && owner.adsEnabled)
                Show();
            else
                Hide();
        }

        public void OnAdFailedToLoad(AdError error)
        {
            adLoaded = false;
            var chain = idChain!;
            // With three ids, failures move the index from 2 to 1 to 0, each after the chain's
            // delay. A failure at 0 returns it to 2 and waits Backoff(1); a second failed pass
            // waits Backoff(2).
            if (!chain.IsBottom())
            {
                chain.Next();
                adsManager!.ExecuteDelayRealtime(Load, chain.reloadDelayed);
                return;
            }

            chain.Reset();
            loadRetryAttemp++;
            adsManager!.ExecuteDelayRealtime(Load, Backoff(loadRetryAttemp));
        }

        public void OnBannerAdOpened()
        {
            Log.Warning(name + " open event");
            OnAdOpen?.Invoke();
        }

        public void OnBannerAdClosed()
        {
            Log.Warning(name + " close event");
            adLoaded = false;
            if (hideOnClose)
                Hide();
            // Comes after Hide, because Load replaces the view. Listeners to OnAdClose therefore
            // run when the next request has already been made.
            if (reloadOnClose)
                Load();
            OnAdClose?.Invoke();
        }

        // A view that has been replaced may still have answers on their way; only the current one counts.
        private void Current(IDirectBannerView view, Action handle)
        {
            if (view == bannerView)
                handle();
        }
    }
}
