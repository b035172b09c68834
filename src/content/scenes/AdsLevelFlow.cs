using Carom.Manager;

namespace Carom.Content;

/// <summary>The level flow's ads, served by the ad manager.</summary>
public sealed class AdsLevelFlow : ILevelFlowAds
{
    public void ShowInterAds(string placement, Action closed) =>
        AdsManagerExt.ShowInterAds(AdsManager.Instance, placement, closed);

    public void ShowCollapsibleBanner(string placement, float delay) =>
        AdsManager.Instance.ShowCollapsibleBanner(placement, delay);

    public void ShowRewardAds(string placement, Action succeeded) =>
        AdsManager.Instance.ShowRewardAds(placement, succeeded);
}
