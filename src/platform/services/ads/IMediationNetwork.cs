namespace Carom.Services;

/// <summary>
/// An ad-mediation network: it starts once, then loads, reports and shows app-open, interstitial and rewarded ads
/// by ad unit id, and keeps banners at an edge of the screen. Every callback arrives on the main thread.
/// </summary>
public interface IMediationNetwork
{
    event Action? Initialized;

    MediationAdEvents AppOpen { get; }

    MediationAdEvents Interstitial { get; }

    MediationAdEvents Rewarded { get; }

    MediationAdEvents Banner { get; }

    /// <summary>Screen pixels in one density-independent pixel.</summary>
    float ScreenDensity { get; }

    void Start();

    void Load(FullScreenFormat format, string adUnitId);

    bool IsReady(FullScreenFormat format, string adUnitId);

    void Show(FullScreenFormat format, string adUnitId);

    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    /// <summary>The height, in density-independent pixels, of an adaptive banner as wide as given.</summary>
    float AdaptiveBannerHeight(float widthDp);
}
