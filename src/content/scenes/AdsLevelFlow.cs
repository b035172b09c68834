using Carom.Manager;

namespace Carom.Content;

/// <summary>The level flow's ads, served by the ad manager.</summary>
public sealed class AdsLevelFlow : ILevelFlowAds
{
    public void ShowInterAds(string placement, Action closed) =>
        AdsManagerExt.ShowInterAds(AdsManager.Instance, placement, closed);

    public void ShowCollapsibleBanner(string placement, float delay) =>
        AdsManager.Instance.ShowCollapsibleBanner(placement, delay);

    // A game torn down before its ad manager came asks nothing of it.
    public void KeepCollapsibleBannersFolded(Component panel, bool keep)
    {
        if (!AdsManager.IsInstanceExisting)
            return;
        if (keep)
            AdsManager.Instance.HoldCollapsibleBanners(panel);
        else
            AdsManager.Instance.ReleaseCollapsibleBanners(panel);
    }

    public void ShowRewardAds(string placement, Action succeeded) =>
        AdsManager.Instance.ShowRewardAds(placement, succeeded);
}
