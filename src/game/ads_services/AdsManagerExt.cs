namespace Carom;

/// <summary>Interstitial requests for the game, which only needs to know that the interstitial step is over.</summary>
public static class AdsManagerExt
{
    private const float CollapsibleAfterInterstitialDelay = 0.15f;

    public static void ShowInterAds(this AdsManager adsManager, string placement, Action? ClosedAction) =>
        adsManager.ShowInterAds(placement, _ => ClosedAction?.Invoke());

    /// <summary>
    /// An interstitial, then the engage popup or a collapsible banner: after a shown ad when
    /// <paramref name="showCollapsibleOnClose"/>, after a refusal when <paramref name="showCollapsibleOnFail"/>.
    /// </summary>
    public static void ShowInterstitialAdsWithCollapsibleBanner(
        this AdsManager adsManager, string placement, Action? ClosedAction, bool showCollapsibleOnClose,
        bool showCollapsibleOnFail) =>
        adsManager.ShowInterAds(placement, reason =>
        {
            ClosedAction?.Invoke();
            var shown = reason is InterAdCloseReason.ShowFailed or InterAdCloseReason.ShowSucceeded;
            if (shown ? !showCollapsibleOnClose : !showCollapsibleOnFail)
                return;
            if (RemoteConfigManager.useNativeAdViewEngage &&
                NativeAdViewEngage.Instance.GetLoadedAdCount() >= NativeAdViewEngage.Instance.minLoad)
            {
                NativeAdViewEngage.Instance.Show(null);
                return;
            }

            adsManager.ShowAdmobCollapsibleBanner(placement, CollapsibleAfterInterstitialDelay);
        });
}
