namespace Carom.Services;

/// <summary>
/// A direct ad network: app-open, interstitial and rewarded ads loaded by ad unit id, and banner views. It answers
/// from its own threads; <see cref="Dispatcher"/> brings the answers to the main thread.
/// </summary>
public interface IDirectNetwork
{
    IMainThreadDispatcher Dispatcher { get; }

    /// <summary>The network's own test unit for adaptive banners.</summary>
    string TestAdaptiveBannerId { get; }

    /// <summary>The network's own test unit for native ads.</summary>
    string TestNativeId { get; }

    void Initialize(Action onComplete);

    void Load(FullScreenFormat format, string adUnitId, AdRequest request, Action<IDirectFullScreenAd?, AdError?> done);

    IDirectBannerView CreateBanner(string adUnitId, BannerSize size, bool bottom);
}
