/*
 * Plays out a house banner for the direct network. A load waits out a scripted delay and then
 * fails, stays silent or marks the banner loaded. A collapsible banner opens from Show or from
 * Answer, whichever finds it both loaded and visible, and folds by click, close, hide or timer.
 * Events go through OffThread.Raise, which holds the caller until the handler has returned.
 */
namespace Carom.Services;

/// <summary>
/// A banner view of the local direct network. Asked for as collapsible, it opens over the screen when first shown
/// and folds on a click or after a few seconds. Its events come from a worker thread.
/// </summary>
internal sealed class LocalBannerView : IDirectBannerView
{
    private readonly ServiceScript _script;
    private readonly AdStage _stage;
    private readonly AdSurface _surface;
    private bool _loaded;
    private bool _collapsible;
    private bool _openedOnce;
    private bool _destroyed;
    /// <summary>
    /// Goes up with each LoadAd; a wait that ends to find another number belongs to a superseded
    /// load and does nothing more.
    /// </summary>
    private int _loadNumber;

    public LocalBannerView(string adUnitId, bool bottom, ServiceScript script, AdStage stage)
    {
        _script = script;
        _stage = stage;
        _surface = new AdSurface(AdSurfaceKind.Banner, LocalDirectNetwork.NetworkName, adUnitId);
        // Set before Place, which reads Bottom to choose the screen edge.
        Bottom = bottom;
        Place(AdSurface.BannerHeight);
        _surface.Clicking = Fold;
        _surface.Closing = Fold;
    }

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdValue>? Paid;

    public bool Bottom { get; }

    public float HeightInPixels => AdSurface.BannerHeight;

    public AdSurface Surface => _surface;

    public void LoadAd(AdRequest request)
    {
        _loaded = false;
        // Only the key's presence counts; its value is not read.
        _collapsible = request.Extras.ContainsKey("collapsible") && !_script.Banner.NotCollapsible;
        _openedOnce = false;
        _script.Banner.Requested.Add(_surface.AdUnitId);
        Answer(++_loadNumber).Forget();
    }

    public void Show()
    {
        if (_destroyed)
            return;
        _surface.Visible = true;
        _stage.Add(_surface);
        // A banner shown before its fill is opened by Answer instead.
        if (_loaded && _collapsible && !_openedOnce)
            Open().Forget();
    }

    public void Hide()
    {
        _surface.Visible = false;
        if (_surface.Expanded)
            Fold();
    }

    public void Destroy()
    {
        // Expanded is cleared here and not through Fold, so destroying an open banner raises no
        // Closed, and a timer still running finds nothing to fold.
        _destroyed = true;
        _surface.Visible = false;
        _surface.Expanded = false;
        _stage.Remove(_surface);
    }

    public bool IsCollapsible() => _loaded && _collapsible;

    private async Task Answer(int loadNumber)
    {
        await Delays.Seconds(_script.Banner.LoadSeconds, realTime: true);
        // A load dropped here raises neither Loaded nor LoadFailed.
        if (_destroyed || loadNumber != _loadNumber || _script.Banner.NeverReady)
            return;
        if (!_script.Banner.Fills(_surface.AdUnitId, !_script.Offline))
        {
            OffThread.Raise(() => LoadFailed?.Invoke(new AdError(3, "No fill")));
            return;
        }

        _loaded = true;
        OffThread.Raise(() => Loaded?.Invoke());
        // The script gives revenue in whole units and AdValue takes millionths: 0.0125 becomes
        // 12500.
        var micros = (long)Math.Round(_script.Banner.Revenue * 1_000_000);
        OffThread.Raise(() => Paid?.Invoke(new AdValue(micros, "USD")));
        if (_surface.Visible && _collapsible && !_openedOnce)
            await Open();
    }

    private async Task Open()
    {
        // Set before the wait below, so that a second Show in the meantime does not start a second
        // opening.
        _openedOnce = true;
        // A full-screen ad covers the screen whole: the banner opens once the player can see it again.
        if (_stage.TakesPointer)
        {
            var waitingFor = _loadNumber;
            await Delays.Until(() => !_stage.TakesPointer);
            if (_destroyed || waitingFor != _loadNumber || !_surface.Visible)
            {
                // Nothing was opened, so a later Show may try again.
                _openedOnce = false;
                return;
            }
        }

        _surface.Expanded = true;
        Place(AdSurface.ExpandedBannerHeight);
        OffThread.Raise(() => Opened?.Invoke());
        var loadNumber = _loadNumber;
        await Delays.Seconds(_script.CollapsibleOpenSeconds, realTime: true);
        // A load opens its banner at most once, so an equal number means the same opening. If a
        // click folded it earlier, Fold returns at once.
        if (loadNumber == _loadNumber)
            Fold();
    }

    private void Fold()
    {
        if (!_surface.Expanded)
            return;
        _surface.Expanded = false;
        Place(AdSurface.BannerHeight);
        OffThread.Raise(() => Closed?.Invoke());
    }

    private void Place(float height)
    {
        _surface.Size = new(Screen.Width, height);
        // Heights count up from the bottom edge. On a screen 2400 high, a top banner 200 high
        // starts at 2200; when it expands its top edge stays put and it grows downwards.
        _surface.Min = Bottom ? Vector2.Zero : new(0, Screen.Height - height);
    }
}
