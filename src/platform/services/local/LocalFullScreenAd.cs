/*
 * Shows one house ad a single time. Show passes a new surface to HouseAdShow and turns its
 * callbacks into this ad's events, each raised through OffThread. Neither _shown nor _destroyed is
 * ever cleared, so another show needs another loaded ad.
 */
namespace Carom.Services;

/// <summary>A loaded house ad of the local direct network. Its events come from a worker thread.</summary>
internal sealed class LocalFullScreenAd(
    FullScreenFormat format, string adUnitId, ServiceScript script, AdStage stage) : IDirectFullScreenAd
{
    private bool _shown;
    private bool _destroyed;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public event Action? ImpressionRecorded;

    public event Action<AdValue>? Paid;

    public bool CanShowAd() => !_shown && !_destroyed;

    public void Show(Action<AdReward>? rewarded = null)
    {
        // A destroyed ad is refused in the same way as one already shown.
        if (!CanShowAd())
        {
            OffThread.Raise(() => FailedToShow?.Invoke(new AdError(1, "The ad was already shown")));
            return;
        }

        // Set before the show begins, so an ad that then fails to display is used up too.
        _shown = true;
        var formatScript = script.For(format);
        var kind = format switch
        {
            FullScreenFormat.AppOpen => AdSurfaceKind.AppOpen,
            FullScreenFormat.Interstitial => AdSurfaceKind.Interstitial,
            _ => AdSurfaceKind.Rewarded,
        };
        var micros = (long)Math.Round(formatScript.Revenue * 1_000_000);
        new HouseAdShow(stage, new AdSurface(kind, LocalDirectNetwork.NetworkName, adUnitId), script.RewardSeconds)
        {
            // The name on the left is HouseAdShow's callback; the one inside the lambda is this
            // ad's own event.
            Opened = () => OffThread.Raise(() => Opened?.Invoke()),
            FailedToDisplay = error => OffThread.Raise(() => FailedToShow?.Invoke(new AdError(2, error))),
            Paid = () => OffThread.Raise(() =>
            {
                // Both events share one callback, which fixes their order; a handler that throws
                // on the impression also stops the payment event.
                ImpressionRecorded?.Invoke();
                Paid?.Invoke(new AdValue(micros, "USD"));
            }),
            Rewarded = () => OffThread.Raise(() => rewarded?.Invoke(new AdReward("coins", 1))),
            Closed = () => OffThread.Raise(() => Closed?.Invoke()),
        }.Begin(formatScript.FailDisplay);
    }

    /// <summary>
    /// Only bars a later Show; a show already running is not touched.
    /// </summary>
    public void Destroy() => _destroyed = true;
}
