/*
 * Initiate fits the strip to a requested place and height, makes one view for each key that the
 * native ad pool knows, and shares the width among them through Lay. LoadAd then walks the same
 * adViews list and gives each view a longer delay than the one before, so it does nothing until
 * Initiate has filled that list.
 */
namespace Carom;

/// <summary>A strip of native-ad views, one for each configured key, whose loads are staggered.</summary>
public sealed class NativeAdViewBanner : SGTMB<NativeAdViewBanner>
{
    private const float LoadStagger = 5;
    private const float IconShare = 0.92f;
    private const float AdvertiserGap = 62;
    private const float BadgeShare = 0.96f;

    public Template? viewTemplate;
    public string[] keys = [];
    public AdRect? rectTransform;
    public List<NativeAdView> adViews = [];

    public void Initiate(float screenY, float height)
    {
        if (rectTransform == null)
            return;
        var (width, ownHeight) = (rectTransform.size.X, rectTransform.size.Y);
        rectTransform.anchoredPosition = new(0, screenY);
        // Scales a screen height into the rect's own units, using its height before the next line
        // overwrites it: 1920 units on a 960 high screen turn a height of 50 into 100.
        var h = ownHeight / Screen.Height * height;
        rectTransform.size = new(width, h);
        adViews = [];
        foreach (var key in keys)
        {
            if (viewTemplate == null || !AdsManager.Instance.nativeAdConfigPool.ContainKey(key))
                continue;
            var view = viewTemplate.Instantiate<NativeAdView>(rectTransform.Transform);
            view.placement = key;
            view.key = key;
            adViews.Add(view);
        }

        // A second loop, because the share depends on how many views were made: skipped keys leave
        // no gap. With a width of 1080 and three views, each is 360 wide, at 0, 360 and 720.
        for (var index = 0; index < adViews.Count; index++)
            Lay(adViews[index], index, width / adViews.Count, h);
    }

    public void LoadAd()
    {
        for (var index = 0; index < adViews.Count; index++)
            adViews[index].LoadAd(LoadStagger * index);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public bool IsShowing() => SceneObject.ActiveInHierarchy;

    private static void Lay(NativeAdView view, int index, float width, float h)
    {
        if (view.GetComponent<AdRect>() is { } rect)
        {
            rect.anchoredPosition = new(width * index, 0);
            rect.size = new(width, h);
        }

        // Matches the delay LoadAd passes: 0, 5, 10 and so on.
        view.loadDelayTime = LoadStagger * index;
        if (view.iconImage?.GetComponent<AdRect>() is { } icon)
        {
            icon.size = new(IconShare * h, IconShare * h);
            icon.anchoredPosition = new(0.5f * h, -0.5f * h);
        }

        if (view.headlineText?.GetComponent<AdRect>() is { } headline)
            headline.anchoredPosition = headline.anchoredPosition with { X = h };
        if (view.advertiserText?.GetComponent<AdRect>() is { } advertiser)
            advertiser.anchoredPosition = advertiser.anchoredPosition with { X = h + AdvertiserGap };
        if (view.adAttribution?.GetComponent<AdRect>() is { } badge)
            badge.anchoredPosition = badge.anchoredPosition with { X = BadgeShare * h };
    }
}
