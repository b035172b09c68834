/*
 * Answers the direct network's requests as the script dictates. Initialize and Load wait out a
 * delay in real time and then call back through OffThread; a load hands over either a
 * LocalFullScreenAd or an error, the other being null. A banner comes back unloaded and runs its
 * own loads. The ads and banners made here share the one script and stage.
 */
namespace Carom.Services;

/// <summary>
/// The direct network of this build: house ads after a short wait, answered from a worker thread, as a real
/// network would, so that everything the game does with them must go through <see cref="Dispatcher"/>.
/// </summary>
public sealed class LocalDirectNetwork(ServiceScript script, AdStage stage) : IDirectNetwork
{
    public const string NetworkName = "House direct";

    public IMainThreadDispatcher Dispatcher { get; } = new FrameDispatcher();

    public string TestAdaptiveBannerId => "house-test-adaptive-banner";

    public string TestNativeId => "house-test-native";

    public void Initialize(Action onComplete) => StartAfterDelay(onComplete).Forget();

    public void Load(
        FullScreenFormat format, string adUnitId, AdRequest request, Action<IDirectFullScreenAd?, AdError?> done)
    {
        // An unknown format throws here, on the caller's thread, before anything is recorded or
        // awaited.
        var formatScript = script.For(format);
        formatScript.Requested.Add(adUnitId);
        Answer(format, adUnitId, formatScript, done).Forget();
    }

    public IDirectBannerView CreateBanner(string adUnitId, BannerSize size, bool bottom) =>
        new LocalBannerView(adUnitId, bottom, script, stage);

    private async Task StartAfterDelay(Action onComplete)
    {
        await Delays.Seconds(script.DirectStartSeconds, realTime: true);
        // When the script says never, onComplete is not called at all, not even with a failure.
        if (!script.DirectNeverStarts)
            OffThread.Raise(onComplete);
    }

    private async Task Answer(
        FullScreenFormat format, string adUnitId, FormatScript formatScript, Action<IDirectFullScreenAd?, AdError?> done)
    {
        await Delays.Seconds(formatScript.LoadSeconds, realTime: true);
        // The request is left hanging: done gets neither an ad nor an error.
        if (formatScript.NeverReady)
            return;
        if (!formatScript.Fills(adUnitId, !script.Offline))
        {
            // Offline is read after the wait, so a connection lost during the load still changes
            // the answer.
            var error = new AdError(3, script.Offline ? "No connection" : "No fill");
            OffThread.Raise(() => done(null, error));
            return;
        }

        var ad = new LocalFullScreenAd(format, adUnitId, script, stage);
        OffThread.Raise(() => done(ad, null));
    }
}
