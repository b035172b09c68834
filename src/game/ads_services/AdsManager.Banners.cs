/*
 * Keeps the banner strip in step with isShowingBanner, a count of requests shared by the mediated
 * banner and the direct network's adaptive slot. The Use methods set banners up,
 * SetBannerVisibility changes the count, and the update methods turn the count and the ad flags
 * into show or hide calls. Semi-adaptive and collapsible slots stay outside the count: they load
 * later and hidden. Banner heights are measured here too, and the MREC calls pass on to
 * ApplovinMaxUtils.
 */
using System.Collections;
using Carom.Services;

namespace Carom;

public sealed partial class AdsManager
{
    /// <summary>
    /// The adaptive slot loads at once, this one after 2 and the collapsible one after 5, so slots
    /// set up together do not send their first requests together.
    /// </summary>
    private const float SemiAdaptiveFirstLoadDelay = 2;
    private const float CollapsibleFirstLoadDelay = 5;

    /// <summary>Adds or takes away one request for the banner; the banner shows while the count is above 0.</summary>
    public void SetBannerVisibility(bool visible)
    {
        // Calls must be paired. Two shows and one hide leave 1, still visible; an extra hide from
        // 0 gives -1, and the next show only brings it back to 0, still hidden.
        isShowingBanner += visible ? 1 : -1;
        if (useApplovinBanner)
            UpdateApplovinBannerAdVisibility();
        if (useAdmobBanner)
            UpdateAdmobBannerAdVisibility();
        // Raised after the banners are updated, and passes the count itself, which may be above 1
        // or below 0.
        OnBannerVisibilityUpdated?.Invoke(isShowingBanner);
    }

    public void ShowBanner() => SetBannerVisibility(true);

    public void HideBanner() => SetBannerVisibility(false);

    public bool GetBannerVisibility() => isShowingBanner > 0;

    public void UpdateApplovinBannerAdVisibility()
    {
        // An app-open ad hides this banner as well, so this has to be called again once that ad
        // has closed.
        if (isShowingBanner <= 0 || removedAds || !adsEnabled || isShowingAppOpenAds)
        {
            Log.Warning("hide applovin banner");
            Mediation.HideBanner(adUnitIds.applovinBanner);
        }
        else
        {
            Log.Warning("show applovin banner");
            Mediation.ShowBanner(adUnitIds.applovinBanner);
        }
    }

    public void UpdateAdmobBannerAdVisibility()
    {
        if (adaptiveBanner == null)
            return;
        // OnBannerAdLoaded tests the same count and flags, so a banner that finishes loading later
        // ends up in the same state.
        if (isShowingBanner <= 0 || removedAds || !adsEnabled)
        {
            Log.Warning("hide admob banner");
            adaptiveBanner.Hide();
        }
        else
        {
            Log.Warning("show admob banner");
            adaptiveBanner.Show();
        }
    }

    public void UseApplovinBanner()
    {
        useApplovinBanner = true;
        StartRoutine(InitializeApplovinBannerAdsWhenSdkReady());
    }

    public IEnumerator InitializeApplovinBannerAdsWhenSdkReady()
    {
        // Waits without a time limit; if the SDK never starts, the banner is never created.
        while (!isApplovinInitialized)
            yield return null;
        InitializeApplovinBannerAds();
        LoadApplovinBannerAd();
    }

    public void InitializeApplovinBannerAds()
    {
        // Each call adds another handler, so this must run once or payments are reported twice.
        Mediation.Banner.RevenuePaid += (_, info) => ApplovinAdPaidEvent(info, "BANNER", bannerAdsPlacement);
        if (removedAds)
            return;
        MeasureApplovinBanner();
    }

    public void LoadApplovinBannerAd()
    {
        var position = useBottomBanner ? BannerPosition.BottomCenter : BannerPosition.TopCenter;
        Mediation.CreateBanner(adUnitIds.applovinBanner, position);
        Mediation.SetBannerExtraParameter(adUnitIds.applovinBanner, "adaptive_banner", "true");
        // Applies the requests that were counted before the banner existed.
        UpdateApplovinBannerAdVisibility();
        Mediation.SetBannerBackgroundColor(adUnitIds.applovinBanner, Color.Black);
        MeasureApplovinBanner();
    }

    public float GetMaxBannerHeightInPixels(out bool bannerSizeReady)
    {
        // A height of 0 means not yet measured, so callers should check the flag before laying
        // anything out by the result.
        bannerSizeReady = bannerHeight > 0;
        return bannerHeight;
    }

    public void UseAdMobAdaptiveBanner(string? ids_data, float reloadDelayed)
    {
        // Without usable ids the slot and useAdmobBanner stay as they were. SetUpSlot has to come
        // before Load, which does nothing without a manager and a chain.
        if (!SetUpSlot(adaptiveBanner, ids_data, adUnitIds.admobAdaptiveBannerDefault, reloadDelayed))
            return;
        adaptiveBanner.name = "ADAPTIVE";
        adaptiveBanner.format = "ADAPTIVE_BANNER";
        adaptiveBanner.placement = Placement_BannerAdmobAdaptive;
        adaptiveBanner.SetAsAdaptive();
        useAdmobBanner = true;
        adaptiveBanner.Load();
    }

    public void UseAdmobSemiAdaptiveBanner(string? ids_data, float reloadDelayed)
    {
        // This slot has no default unit, so its ids can come only from ids_data.
        if (!SetUpSlot(semiAdaptiveBanner, ids_data, null, reloadDelayed))
            return;
        semiAdaptiveBanner.name = "SEMI";
        semiAdaptiveBanner.format = "ADAPTIVE_BANNER";
        semiAdaptiveBanner.placement = Placement_BannerAdmobAdaptive;
        // True makes the slot ask again whenever a plain banner arrives; the collapsible slot
        // passes false and keeps it.
        semiAdaptiveBanner.SetAsCollapsible(true);
        var slot = semiAdaptiveBanner;
        ExecuteDelayRealtime(slot.Load, SemiAdaptiveFirstLoadDelay);
    }

    public void UseAdmobCollapsibleBanner(string? ids_data, float reloadDelayed)
    {
        if (!SetUpSlot(collapsibleBanner, ids_data, adUnitIds.admobCollapsibleBannerDefault, reloadDelayed))
            return;
        collapsibleBanner.name = "COLLAPSIBLE";
        collapsibleBanner.format = "COLLAPSIBLE_BANNER";
        collapsibleBanner.SetAsCollapsible(false);
        var slot = collapsibleBanner;
        ExecuteDelayRealtime(slot.Load, CollapsibleFirstLoadDelay);
    }

    public void LoadAdmobAdaptiveBannerAd() => adaptiveBanner.Load();

    public void LoadAdmobCollapsibleBannerAd() => collapsibleBanner.Load();

    /// <summary>The height of the direct network's adaptive banner, measured on a view that is never loaded.</summary>
    public static float GetAdaptiveBannerHeightInPixels()
    {
        var manager = Instance;
        // Created on the first call and kept, so later changes to the orientation or position
        // settings do not alter the view being measured.
        manager.dummyBannerView ??= Direct.CreateBanner(
            Direct.TestAdaptiveBannerId,
            manager.usePortraitBanner ? BannerSize.PortraitAdaptive : BannerSize.LandscapeAdaptive,
            manager.useBottomBanner);
        return manager.dummyBannerView.HeightInPixels;
    }

    public void UseApplovinMrec()
    {
        ApplovinMaxUtils.Initiate();
        ApplovinMaxUtils.CreateMrec(adUnitIds.applovinMrec);
    }

    public void ShowMrec() => ApplovinMaxUtils.ShowMrec();

    public void HideMrec() => ApplovinMaxUtils.HideMrec();

    public void UpdateMrecPositionAndSize(float width, float height, float left, float top) =>
        ApplovinMaxUtils.UpdateMrec(width, height, left, top);

    public void UpdateMrecScale(float scale) => ApplovinMaxUtils.UpdateMrecScale(scale);

    private bool SetUpSlot(AdmobBanner slot, string? ids_data, string? fallbackId, float reloadDelayed)
    {
        if (ExtractIds(ids_data, fallbackId) is not { } ids)
            return false;
        slot.adsManager = this;
        // A new chain starts at its last id, so setting a slot up again also discards the progress
        // of earlier failures.
        slot.idChain = new AdmobIdChain(ids, reloadDelayed);
        return true;
    }

    private void MeasureApplovinBanner()
    {
        var density = Mediation.ScreenDensity;
        // The network measures in density-independent units: 1080 pixels at density 3 ask for a
        // width of 360, and an answer of 50 becomes 150 pixels.
        bannerHeight = Mediation.AdaptiveBannerHeight(Screen.Width / density) * density;
        // Sent after the field is set, so a listener that calls GetMaxBannerHeightInPixels reads
        // the new height.
        NotifyEventBannerResized(bannerHeight);
    }
}
