using Carom.Services;

namespace Carom;

public sealed partial class AdsManager
{
    private const string MediationCurrency = "usd";
    private const string DirectNetworkName = "AdMob";

    /// <summary>A mediation network's paid callback, reported with the placement of the ad that earned it.</summary>
    private static void ApplovinAdPaidEvent(AdInfo? adInfo, string format, string? position)
    {
        if (adInfo == null)
            return;
        NotifyEventAdsRevenue(
            position, adInfo.AdUnitIdentifier, adInfo.NetworkName, format, adInfo.Revenue, MediationCurrency);
    }

    /// <summary>A direct network's paid callback: its value comes in millionths.</summary>
    private static void AdmobAdPaidEvent(AdValue adValue, string? position, string ad_unit, string ad_format) =>
        NotifyEventAdsRevenue(
            position, ad_unit, DirectNetworkName, ad_format, (double)adValue.Value / 1_000_000, adValue.CurrencyCode);

    /// <summary>The paid callback of a native ad; nothing subscribes it yet.</summary>
    public void OnNativeAdPaid(object? sender, AdValue args, NativeAdsHandler handler) =>
        AdmobAdPaidEvent(args, handler.placement, "", "NATIVE");
}
