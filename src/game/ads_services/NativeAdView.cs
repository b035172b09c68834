/*
 * Loads, shows and refreshes one native ad. LoadAd starts LoadSequence, which puts up the house ad
 * or hides the container, waits for the mediation network, and then takes a preloaded ad or
 * requests a new one. Either way the ad arrives at OnAdLoaded, which shows the container and, once
 * that is active in the scene, lets Setup prepare the widgets. Update counts time after an
 * impression and calls LoadAd again when the handler's refresh interval has passed. Because the
 * routines run on the ad manager, they must check that the view still exists after waiting.
 */
using System.Collections;

namespace Carom;

/// <summary>
/// A native ad in the game's own widgets. Until an ad of its own arrives it shows its house ad, or hides its
/// container when it has none. Its load sequence runs on the ad manager, so it goes on while the view is inactive.
/// </summary>
public sealed partial class NativeAdView : Component
{
    /// <summary>
    /// A handler refreshes only if its interval is above this many seconds; 10 or less means no
    /// automatic reload.
    /// </summary>
    private const float RefreshFloor = 10;

    public string key = "";
    public string? placement;
    public bool loadOnAwake = true;
    public bool disposeAdOnDestroyed = true;
    public float loadDelayTime;
    public SceneObject? container;
    public AdPicture? iconImage;
    public AdPicture? adChoicesLogoImage;
    public AdLabel? headlineText;
    public AdLabel? advertiserText;
    public AdLabel? bodyText;
    public AdLabel? callToActionText;
    public AdLabel? storeText;
    public AdLabel? priceText;
    public AdLabel? rateScoreText;
    public AdPicture[]? fiveStartImages;
    public SceneObject? adAttribution;
    public AdButton? buttonCta;
    public NativeAdViewSO? fallbackDataObject;

    private Routine? loadCoroutine;
    /// <summary>
    /// Set when an ad has arrived. Later load sequences then keep the container visible instead of
    /// filling the widgets with the house ad again.
    /// </summary>
    private bool isAdAssetsAvailable;
    private bool isColliderUpdated;
    private NativeAdsHandler? adsHandler;
    /// <summary>
    /// True until the preloaded ads have been tried; that happens once per view, and later loads go
    /// straight to a new request.
    /// </summary>
    private bool getPreloadedAd = true;
    /// <summary>
    /// True while loadDelayTime is still to be served, false afterwards, so reloads do not wait for
    /// it again.
    /// </summary>
    private bool loadDelayApplied = true;
    private float time;
    private bool houseClickAdded;

    public bool IsAdLoaded => adsHandler is { IsLoaded: true };

    public bool IsAdImpression => adsHandler is { ImpressionRecorded: true };

    internal NativeAdsHandler? Handler => adsHandler;

    public void LoadAd(float delayed)
    {
        // Stops a sequence still under way, so that two of them do not both assign adsHandler.
        loadCoroutine?.Stop();
        loadCoroutine = AdsManager.Instance.StartRoutine(LoadSequence(delayed));
    }

    public void OnAdLoaded()
    {
        isAdAssetsAvailable = true;
        container?.SetActive(true);
        // Activating the container is not enough when one of its parents is inactive, so the
        // set-up waits in a routine.
        AdsManager.Instance.StartRoutine(WaitForContainer());
    }

    public void Setup(NativeAdView view, NativeAdsHandler handler)
    {
        // Hit boxes are sized once per view; a refreshed ad reuses them.
        if (!view.isColliderUpdated)
        {
            Component?[] widgets =
            [
                view.iconImage, view.adChoicesLogoImage, view.headlineText, view.advertiserText, view.bodyText,
                view.callToActionText, view.storeText, view.priceText,
            ];
            foreach (var widget in widgets)
            {
                if (widget != null)
                    UpdateComponentCollider(widget);
            }

            view.isColliderUpdated = true;
        }

        // This button carries the house ad's link, so it is switched off once a loaded ad is set
        // up.
        if (view.buttonCta != null)
            view.buttonCta.Enabled = false;
    }

    public static void UpdateComponentCollider(Component component)
    {
        if (component.GetComponent<AdRect>() is not { } rect || component.GetComponent<AdHitBox>() is not { } box)
            return;
        var (width, height) = (rect.size.X, rect.size.Y);
        box.size = new(width, height, 1);
        // Moves the box from the pivot to the middle of the rectangle: at width 200, a pivot of 0
        // gives a centre of 100, 0.5 gives 0 and 1 gives -100.
        box.center = new(width * (0.5f - rect.pivot.X), height * (0.5f - rect.pivot.Y), 0);
    }

    protected override void Awake()
    {
        SceneObject.Scene?.System<AdWidgetSystem>();
        if (loadOnAwake)
            LoadAd(0);
    }

    protected override void OnDestroy()
    {
        if (disposeAdOnDestroyed)
            adsHandler?.Dispose();
    }

    protected override void Update()
    {
        // Also covers the time before the first request, when there is no handler.
        if (adsHandler is not { refreshInterval: > RefreshFloor } handler)
            return;
        // Time counts only once the impression is recorded, so an ad not yet seen is not replaced;
        // unscaled time ignores the game's time scale.
        if (handler.ImpressionRecorded)
            time += Time.UnscaledDeltaTime;
        if (time <= handler.refreshInterval)
            return;
        Log.Warning("reload ad " + key);
        LoadAd(0);
        // Without the reset the limit would stay exceeded, and every following frame would restart
        // the load.
        time = 0;
    }

    private IEnumerator LoadSequence(float delayed)
    {
        yield return Wait.RealSeconds(delayed);
        // The view may have been destroyed during the wait, and the manager's routine would still
        // go on to touch its widgets.
        if (!this.Exists())
            yield break;
        if (fallbackDataObject != null && !isAdAssetsAvailable)
        {
            SetupData(this, fallbackDataObject.data);
            AddHouseClick(fallbackDataObject.url);
        }
        else
            container?.SetActive(isAdAssetsAvailable);

        // Yields at least one frame even when the network is ready, then checks the flag once per
        // frame.
        do
            yield return null;
        while (!AdsManager.Instance.isApplovinInitialized);

        if (loadDelayApplied && loadDelayTime > 0)
        {
            loadDelayApplied = false;
            yield return Wait.RealSeconds(loadDelayTime);
        }

        if (!this.Exists())
            yield break;
        if (getPreloadedAd)
        {
            getPreloadedAd = false;
            // A preloaded ad is used only if it has finished loading; a null or unfinished one
            // falls through to a fresh request.
            if (AdsManager.Instance.RequestPreloadedNativeAd(key, placement) is { IsLoaded: true } preloaded)
            {
                adsHandler = preloaded;
                // Called directly, because this ad has already loaded and its arrival need not be
                // awaited.
                OnAdLoaded();
                yield break;
            }
        }

        adsHandler = AdsManager.Instance.RequestNativeAd(key, placement);
        adsHandler.OnLoadSucceeded = OnAdLoaded;
    }

    private IEnumerator WaitForContainer()
    {
        while (true)
        {
            // Ends the routine when the container is missing or destroyed; otherwise it would wait
            // without end.
            if (!container.Exists())
                yield break;
            if (container!.ActiveInHierarchy)
                break;
            yield return null;
        }

        // Checked again because the view can be destroyed while the container is still inactive.
        if (this.Exists() && adsHandler != null)
            Setup(this, adsHandler);
    }

    // Added once for the view's life, and only a web link is ever opened: the house ad's data is not to be trusted
    // with anything else a platform might open.
    private void AddHouseClick(string url)
    {
        // The first link given is the one kept; later calls return here, so a repeated house ad
        // does not add a second listener.
        if (buttonCta == null || houseClickAdded)
            return;
        houseClickAdded = true;
        buttonCta.AddListener(() => OpenHouseLink(url));
    }

    private static void OpenHouseLink(string url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        // The address must be absolute, so a relative one is refused, as are schemes other than
        // these two. Uri lowers the case of the scheme, so "HTTPS" passes as well.
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Application.OpenUrl(link.AbsoluteUri);
        else
            Log.Warning("The house ad's link is not a web address and is not opened: " + url);
    }
}
