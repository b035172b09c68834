namespace Carom;

/// <summary>How both sample scenes start the ad layer: bottom portrait banners, both networks, banner shown.</summary>
internal static class SampleAds
{
    public static AdsManager Start()
    {
        Application.TargetFrameRate = 60;
        var ads = AdsManager.Instance;
        ads.Initialize(null);
        ads.SetRemovedAds(false);
        ads.UsePortraitBanner();
        ads.UseBottomBanner();
        ads.UseAdMobAdaptiveBanner(null, 0.3f);
        ads.UseAdmobCollapsibleBanner(null, 0.3f);
        ads.SetBannerVisibility(true);

        // Outside the game nothing else asks for the first full-screen ads, so the sample does once it can.
        ads.ExecuteOnAdMobReady(() =>
        {
            ads.LoadInterAd();
            ads.LoadRewardAd();
        });
        return ads;
    }
}
