/*
 * Plays the mediation network for full-screen ads and banners. Load puts a filled format and unit
 * into _ready after a delay, IsReady looks there, and Show takes the entry out, so each show uses
 * up a load. A banner starts loading when it is created and becomes visible once it is both loaded
 * and wanted, in whichever order that happens. Events are raised directly, without OffThread.
 */
namespace Carom.Services;

/// <summary>
/// The mediation network of this build: it fills every ad with one of our house ads, after a short wait, and
/// raises the callbacks in the order a real network does, on the main thread. It earns nothing.
/// </summary>
public sealed class LocalMediationNetwork(ServiceScript script, AdStage stage) : IMediationNetwork
{
    public const string NetworkName = "House";

    /// <summary>
    /// Being a set, it counts two filled loads of the same format and unit as one ad.
    /// </summary>
    private readonly HashSet<(FullScreenFormat, string)> _ready = [];
    private readonly Dictionary<string, BannerSlot> _banners = [];

    public event Action? Initialized;

    public MediationAdEvents AppOpen { get; } = new();

    public MediationAdEvents Interstitial { get; } = new();

    public MediationAdEvents Rewarded { get; } = new();

    public MediationAdEvents Banner { get; } = new();

    /// <summary>
    /// A screen 1080 pixels wide gives 3, one 720 wide gives 2.
    /// </summary>
    public float ScreenDensity => Screen.Width / 360f;

    public void Start() => StartAfterDelay().Forget();

    public void Load(FullScreenFormat format, string adUnitId)
    {
        var formatScript = script.For(format);
        formatScript.Requested.Add(adUnitId);
        Answer(format, adUnitId, formatScript).Forget();
    }

    public bool IsReady(FullScreenFormat format, string adUnitId) => _ready.Contains((format, adUnitId));

    public void Show(FullScreenFormat format, string adUnitId)
    {
        var events = EventsOf(format);
        var formatScript = script.For(format);
        var info = new AdInfo(adUnitId, NetworkName, formatScript.Revenue);
        // Checks and spends the ad in one step: IsReady is false from here on, even if the display
        // then fails.
        if (!_ready.Remove((format, adUnitId)))
        {
            events.RaiseDisplayFailed(info, "No ad is ready");
            return;
        }

        var surface = new AdSurface(KindOf(format), NetworkName, adUnitId);
        new HouseAdShow(stage, surface, script.RewardSeconds)
        {
            Opened = () => events.RaiseDisplayed(info),
            FailedToDisplay = error => events.RaiseDisplayFailed(info, error),
            Paid = () => events.RaiseRevenuePaid(info),
            Rewarded = () => events.RaiseRewardReceived(info),
            Clicked = () => events.RaiseClicked(info),
            Closed = () => events.RaiseHidden(info),
        }.Begin(formatScript.FailDisplay);
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        // A second call for the same unit changes nothing: the first position stays and no new
        // load starts.
        if (_banners.ContainsKey(adUnitId))
            return;
        var surface = new AdSurface(AdSurfaceKind.Banner, NetworkName, adUnitId);
        var height = AdSurface.BannerHeight;
        surface.Size = new(Screen.Width, height);
        // Y is counted from the bottom edge, so zero is the bottom; any position but BottomCenter
        // puts the banner at the top.
        surface.Min = position == BannerPosition.BottomCenter ? Vector2.Zero : new(0, Screen.Height - height);
        var banner = new BannerSlot(surface);
        // Stored before the load starts, because LoadBanner ends in SetBanner, which finds the
        // slot by its unit here.
        _banners[adUnitId] = banner;
        LoadBanner(banner).Forget();
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        // A unit without a slot is passed over in silence, so CreateBanner has to come first.
        if (_banners.TryGetValue(adUnitId, out var banner))
            banner.Extras[key] = value;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (_banners.TryGetValue(adUnitId, out var banner))
            banner.Background = color;
    }

    public void ShowBanner(string adUnitId) => SetBanner(adUnitId, wanted: true);

    public void HideBanner(string adUnitId) => SetBanner(adUnitId, wanted: false);

    /// <summary>
    /// Turns pixels into density units: at density 3, a banner of 150 pixels would be 50. The
    /// height is the same for any width asked.
    /// </summary>
    public float AdaptiveBannerHeight(float widthDp) => AdSurface.BannerHeight / ScreenDensity;

    /// <summary>
    /// The last arm can only mean Rewarded, since Show calls script.For first and that throws on an
    /// unknown format.
    /// </summary>
    private static AdSurfaceKind KindOf(FullScreenFormat format) => format switch
    {
        FullScreenFormat.AppOpen => AdSurfaceKind.AppOpen,
        FullScreenFormat.Interstitial => AdSurfaceKind.Interstitial,
        _ => AdSurfaceKind.Rewarded,
    };

    private MediationAdEvents EventsOf(FullScreenFormat format) => format switch
    {
        FullScreenFormat.AppOpen => AppOpen,
        FullScreenFormat.Interstitial => Interstitial,
        _ => Rewarded,
    };

    private async Task StartAfterDelay()
    {
        await Delays.Seconds(script.MediationStartSeconds, realTime: true);
        // Otherwise Initialized is never raised and no failure is reported.
        if (!script.MediationNeverStarts)
            Initialized?.Invoke();
    }

    private async Task Answer(FullScreenFormat format, string adUnitId, FormatScript formatScript)
    {
        await Delays.Seconds(formatScript.LoadSeconds, realTime: true);
        if (formatScript.NeverReady)
            return;
        var events = EventsOf(format);
        if (!formatScript.Fills(adUnitId, !script.Offline))
        {
            events.RaiseLoadFailed(adUnitId, script.Offline ? "No connection" : "No fill");
            return;
        }

        // Added before the event, so that a handler which calls IsReady or Show at once finds the
        // ad.
        _ready.Add((format, adUnitId));
        events.RaiseLoaded(new AdInfo(adUnitId, NetworkName, formatScript.Revenue));
    }

    private async Task LoadBanner(BannerSlot banner)
    {
        var adUnitId = banner.Surface.AdUnitId;
        script.Banner.Requested.Add(adUnitId);
        await Delays.Seconds(script.Banner.LoadSeconds, realTime: true);
        if (script.Banner.NeverReady)
            return;
        // After a failure or no answer, Loaded stays false, and ShowBanner records the wish
        // without showing anything.
        if (!script.Banner.Fills(adUnitId, !script.Offline))
        {
            Banner.RaiseLoadFailed(adUnitId, "No fill");
            return;
        }

        banner.Loaded = true;
        var info = new AdInfo(adUnitId, NetworkName, script.Banner.Revenue);
        Banner.RaiseLoaded(info);
        // Applies a ShowBanner that came before the fill. Wanted is read after the loaded event,
        // so a show or hide made by a handler counts as well.
        SetBanner(adUnitId, banner.Wanted);
        Banner.RaiseRevenuePaid(info);
    }

    private void SetBanner(string adUnitId, bool wanted)
    {
        if (!_banners.TryGetValue(adUnitId, out var banner))
            return;
        banner.Wanted = wanted;
        // Both conditions must hold. Hiding only clears Visible; the surface is not taken off the
        // stage here.
        banner.Surface.Visible = wanted && banner.Loaded;
        if (banner.Surface.Visible)
            stage.Add(banner.Surface);
    }

    private sealed class BannerSlot(AdSurface surface)
    {
        public AdSurface Surface { get; } = surface;

        public Dictionary<string, string> Extras { get; } = [];

        public Color Background { get; set; } = Color.Black;

        public bool Loaded { get; set; }

        public bool Wanted { get; set; }
    }
}
