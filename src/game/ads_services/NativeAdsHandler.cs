using System.Collections;

namespace Carom;

/// <summary>
/// One native-ad request of the direct network. Its load asks for nothing in this game, so it never loads and
/// views show their house ads; the flags, events and retry are kept for a build that fetches real ones.
/// </summary>
public sealed class NativeAdsHandler
{
    public string? placement;
    public float refreshInterval;
    public Component? coroutineHandler;
    public Action? OnLoadSucceeded;
    public Action? OnImpression;

    private AdmobIdChain? idChain;
    private int retryAttemp;
    private bool loaded;
    private bool impressionRecorded;

    public bool IsLoaded => loaded;

    public bool ImpressionRecorded => impressionRecorded;

    public void Initiate(AdmobIdChain idChain, Component coroutineHandler)
    {
        this.idChain = idChain;
        this.coroutineHandler = coroutineHandler;
        Services.ServiceHub.Direct.Dispatcher.RunOnMainThread(Load);
    }

    public void Load()
    {
    }

    public void Dispose()
    {
        loaded = false;
        impressionRecorded = false;
    }

    public IEnumerator LoadDelayed(float delayed)
    {
        loaded = false;
        impressionRecorded = false;
        yield return Wait.Seconds(delayed);
        Load();
    }

    public void OnAdImpression()
    {
        Log.Warning("native impression");
        impressionRecorded = true;
        OnImpression?.Invoke();
    }

    public void OnAdClicked() => Log.Warning("native clicked");

    public void OnAdClosed() => Log.Warning("native closed");

    public void OnAdOpened() => Log.Warning("native open");

    public void OnAdFailedToLoad() => Services.ServiceHub.Direct.Dispatcher.RunOnMainThread(AfterLoadFailed);

    private void AfterLoadFailed()
    {
        loaded = false;
        impressionRecorded = false;
        if (idChain == null)
            return;
        float delay;
        if (!idChain.IsBottom())
        {
            delay = idChain.reloadDelayed;
            idChain.Next();
        }
        else
        {
            idChain.Reset();
            retryAttemp++;
            delay = (float)Math.Clamp(Math.Pow(2, retryAttemp), 2, 128);
        }

        coroutineHandler?.StartRoutine(LoadDelayed(delay));
    }
}
