/*
 * Holds the static events through which the ads code reports to the rest of the game, with small
 * private methods that raise them. Listeners subscribe without needing an AdsManager instance, and
 * a raise with no listeners does nothing. The three close notifications are instance methods
 * because they first give the adaptive banner a chance to reload, then raise their event. Since
 * static listeners outlive any one manager, ClearEvents has to run between game runs in one
 * process.
 */
namespace Carom;

public sealed partial class AdsManager
{
    /// <summary>Listeners combine into this field directly; it is raised with the new visibility count.</summary>
    public static Action<int>? OnBannerVisibilityUpdated;

    /// <summary>placement, ad unit, network, format, revenue, currency.</summary>
    public static event Action<string?, string, string, string, double, string>? OnAdsRevenueRecordedEvent;

    public static event Action<float>? OnBannerResized;

    public static event Action<string>? OnAppOpenAdReadyToShow;

    public static event Action<string>? OnAppOpenAdClosed;

    public static event Action<string?>? OnInterstitialAdClosed;

    public static event Action<string?>? OnRewardedAdClosed;

    public static event Action<string?>? OnInterstitialAdRecordImpression;

    public static event Action<string?>? OnRewardedAdRecordImpression;

    /// <summary>
    /// Raised with true when a rewarded ad has loaded from either network, and with false as soon
    /// as one is asked to show, so a listener can switch a reward button on and off without
    /// polling.
    /// </summary>
    public static event Action<bool>? OnRewardedAdStateChanged;

    public static event Action? OnRewardedAdsNotReadyCauseNoInternet;

    public static event Action? OnRewardedAdsNotReadyCauseLoading;

    /// <summary>Drops every listener, for a fresh run of the game in the same process.</summary>
    internal static void ClearEvents()
    {
        // A listener left here would keep its target object alive and be called again in the next
        // run, so a new event added above needs its own line in this list.
        OnBannerVisibilityUpdated = null;
        OnAdsRevenueRecordedEvent = null;
        OnBannerResized = null;
        OnAppOpenAdReadyToShow = null;
        OnAppOpenAdClosed = null;
        OnInterstitialAdClosed = null;
        OnRewardedAdClosed = null;
        OnInterstitialAdRecordImpression = null;
        OnRewardedAdRecordImpression = null;
        OnRewardedAdStateChanged = null;
        OnRewardedAdsNotReadyCauseNoInternet = null;
        OnRewardedAdsNotReadyCauseLoading = null;
    }

    private static void NotifyEventAdsRevenue(
        string? placement, string adUnit, string network, string format, double revenue, string currency) =>
        OnAdsRevenueRecordedEvent?.Invoke(placement, adUnit, network, format, revenue, currency);

    private static void NotifyEventBannerResized(float height) => OnBannerResized?.Invoke(height);

    private static void NotifyEventInterstitialAdRecordImpression(string? placement) =>
        OnInterstitialAdRecordImpression?.Invoke(placement);

    private static void NotifyEventRewardedAdRecordImpression(string? placement) =>
        OnRewardedAdRecordImpression?.Invoke(placement);

    private static void NotifyEventRewardedAdStateChanged(bool loaded) => OnRewardedAdStateChanged?.Invoke(loaded);

    private static void NotifyEventRewardedAdsNotReadyCauseInternetNotReachable() =>
        OnRewardedAdsNotReadyCauseNoInternet?.Invoke();

    private static void NotifyEventRewardedAdsNotReadyCauseLoading() => OnRewardedAdsNotReadyCauseLoading?.Invoke();

    private void NotifyEventAppOpenAdShow() => OnAppOpenAdReadyToShow?.Invoke(appopenAdsPlacement);

    private void NotifyEventAppOpenAdClosed()
    {
        // The reload is started before the listeners run, so a listener that throws cannot prevent
        // it.
        ReloadAdaptiveBannerOnAdsClosed();
        OnAppOpenAdClosed?.Invoke(appopenAdsPlacement);
    }

    private void NotifyEventInterstitialAdClosed(string? placement)
    {
        ReloadAdaptiveBannerOnAdsClosed();
        OnInterstitialAdClosed?.Invoke(placement);
    }

    private void NotifyEventRewardedAdClosed(string? placement)
    {
        ReloadAdaptiveBannerOnAdsClosed();
        OnRewardedAdClosed?.Invoke(placement);
    }

    private void ReloadAdaptiveBannerOnAdsClosed()
    {
        // Both switches must be on; with either one off, closing a full-screen ad leaves the
        // banner as it is.
        if (!reloadAdmobAdaptiveBannerOnAdsClosed || !useAdmobBanner)
            return;
        adaptiveBanner.Load();
        Log.Warning("reload admob adaptive banner on ads closed");
    }
}
