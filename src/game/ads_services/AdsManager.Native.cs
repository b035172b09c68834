/*
 * Creates native ad handlers from the configuration stored under a key, either on request or ahead
 * of time. PreLoadAdWithKey queues handlers per key, and RequestPreloadedNativeAd hands them out
 * in the order they were queued. LoadNativeAdConfig must have supplied the keys first.
 */
namespace Carom;

public sealed partial class AdsManager
{
    private const float NativeChainReloadDelay = 0.5f;

    public NativeAdsHandler RequestNativeAd(string key, string? placement)
    {
        var config = nativeAdConfigPool.GetConfig(key);
        var chain = useAdmobTestId
            ? new AdmobIdChain(Direct.TestNativeId, NativeChainReloadDelay)
            : new AdmobIdChain(config.ids, NativeChainReloadDelay);
        var handler = new NativeAdsHandler { placement = placement, refreshInterval = config.refresh_interval };
        handler.Initiate(chain, this);
        return handler;
    }

    public NativeAdsHandler? RequestPreloadedNativeAd(string key, string? position)
    {
        if (!preloadedNativeAds.TryGetValue(key, out var queue) || queue.Count == 0)
            return null;
        Log.Warning("request preloaded native ad with key " + key + ", position " + position);
        // The handler leaves the queue for good and nothing refills it here, so each preload
        // serves one request.
        var handler = queue.Dequeue();
        handler.placement = position;
        return handler;
    }

    public void PreLoadAdWithKey(string key)
    {
        if (!nativeAdConfigPool.ContainKey(key))
            return;
        if (!preloadedNativeAds.TryGetValue(key, out var queue))
        {
            queue = new Queue<NativeAdsHandler>();
            preloadedNativeAds[key] = queue;
        }

        Log.Warning("PreLoad native ad with key " + key);
        // The placement is still unknown, so it stays empty until RequestPreloadedNativeAd fills
        // it in.
        queue.Enqueue(RequestNativeAd(key, ""));
    }

    public bool ContainNativeKey(string key) => nativeAdConfigPool.ContainKey(key);

    public void LoadNativeAdConfig(string? data) => nativeAdConfigPool.LoadFrom(data);
}
