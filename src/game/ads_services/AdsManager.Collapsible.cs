using System.Collections;

namespace Carom;

public sealed partial class AdsManager
{
    private const float UnreadyCollapsibleShowSeconds = 3;

    private readonly List<Component> _bannerHolders = [];

    /// <summary>A panel that keeps collapsible banners folded is open over the game.</summary>
    public bool CollapsibleBannersHeld
    {
        get
        {
            // A panel that went without saying so, destroyed with its scene, holds nothing back.
            _bannerHolders.RemoveAll(static panel => !panel.Exists() || !panel.SceneObject.ActiveInHierarchy);
            return _bannerHolders.Count > 0;
        }
    }

    /// <summary>
    /// While a panel is open over the game no collapsible banner lies over its buttons: an open one folds now, and
    /// none is shown until every such panel has gone.
    /// </summary>
    public void HoldCollapsibleBanners(Component panel)
    {
        if (!_bannerHolders.Contains(panel))
            _bannerHolders.Add(panel);
        collapsibleBanner.Fold();
        if (semiAdaptiveBanner != collapsibleBanner)
            semiAdaptiveBanner.Fold();
    }

    public void ReleaseCollapsibleBanners(Component panel) => _bannerHolders.Remove(panel);

    public void ShowCollapsibleBanner(string placement, Action? OpenningEvent, Action? ClosedEvent, float delayTime)
    {
        CollapsibleBannerOpenningEvent = OpenningEvent;
        CollapsibleBannerClosedEvent = ClosedEvent;
        ShowAdmobCollapsibleBanner(placement, delayTime);
    }

    public bool ShowCollapsibleBanner(string placement, float delayTime) =>
        ShowAdmobCollapsibleBanner(placement, delayTime);

    /// <summary>
    /// Shows a collapsible banner from whichever slot is ready, now when both are, after the configured delay when
    /// one is. True exactly when a delayed show was started.
    /// </summary>
    public bool ShowAdmobCollapsibleBanner(string placement, float delayTime)
    {
        if (!adsEnabled || removedAds || !doneCollapsibleBannerInterval)
            return false;
        if (CollapsibleBannersHeld)
        {
            Log.Warning("collapsible banner held back by an open panel: " + placement);
            return false;
        }

        var collapsibleReady = IsSlotReady(collapsibleBanner);
        var semiReady = IsSlotReady(semiAdaptiveBanner);
        if (collapsibleReady && semiReady)
        {
            if (useSemiBannerAsCollapsible)
                ShowSemiAsCollapsible(placement);
            else
                ShowCollapsibleSlot(placement);
            useSemiBannerAsCollapsible = false;
            return false;
        }

        if (collapsibleReady || semiReady)
        {
            Action show = collapsibleReady
                ? () => ShowCollapsibleSlot(placement)
                : () => ShowSemiAsCollapsible(placement);
            // A panel opened during the delay keeps the screen clear: the banner is not shown at all.
            ExecuteDelayRealtime(() =>
            {
                if (!CollapsibleBannersHeld)
                    show();
            }, admobCollapsibleBannerShowDelayTime + delayTime);
            useSemiBannerAsCollapsible = !useSemiBannerAsCollapsible;
            return true;
        }

        if (collapsibleBanner.IsShowing())
            return false;
        var slot = collapsibleBanner;
        slot.Show();
        ExecuteDelayRealtime(() =>
        {
            slot.Hide();
            slot.Load();
        }, UnreadyCollapsibleShowSeconds);
        return true;
    }

    public void OnAdmobCollapsibleBannerAdOpened()
    {
        var action = CollapsibleBannerOpenningEvent;
        CollapsibleBannerOpenningEvent = null;
        action?.Invoke();
    }

    public void OnAdmobCollapsibleBannerAdClosed()
    {
        doneCollapsibleBannerInterval = false;
        StartRoutine(WaitAdmobCollapsibleBannerInterval(collapsibleBannerInterval));
        var action = CollapsibleBannerClosedEvent;
        CollapsibleBannerClosedEvent = null;
        action?.Invoke();
    }

    public void SetAdmobCollapsibleBannerInterval(float interval)
    {
        doneCollapsibleBannerInterval = false;
        StartRoutine(WaitAdmobCollapsibleBannerInterval(interval));
    }

    public IEnumerator WaitAdmobCollapsibleBannerInterval(float interval)
    {
        yield return Wait.RealSeconds(interval);
        doneCollapsibleBannerInterval = true;
    }

    private static bool IsSlotReady(AdmobBanner slot) =>
        !slot.IsShowing() && slot.View != null && slot.IsLoaded() && slot.IsCollapsible();

    private void ShowCollapsibleSlot(string placement)
    {
        collapsibleBanner.placement = placement;
        collapsibleBanner.OnAdOpen = OnAdmobCollapsibleBannerAdOpened;
        collapsibleBanner.OnAdClose = OnAdmobCollapsibleBannerAdClosed;
        collapsibleBanner.Show();
    }

    // Once shown, the semi-adaptive banner stays as the adaptive banner, governed by the visibility count.
    private void ShowSemiAsCollapsible(string placement)
    {
        var semi = semiAdaptiveBanner;
        semi.reloadOnClose = false;
        semi.reloadIfNotCollapsible = false;
        semi.hideOnClose = false;
        semi.placement = placement;
        semi.OnAdOpen = OnAdmobCollapsibleBannerAdOpened;
        semi.OnAdClose = OnAdmobCollapsibleBannerAdClosed;
        semi.Show();
        // Once it has taken the adaptive banner's place, a reload can make it ready again: it must not then
        // dispose of the view it has just shown.
        if (adaptiveBanner != semi)
            adaptiveBanner.Dispose();
        adaptiveBanner = semi;
    }
}
