/*
 * Show opens the popup only when enough views hold an ad, starts the countdown and lifts the popup
 * above the banner. Update then lowers the shared time field until CountdownFinish sets finished
 * and swaps the countdown widgets for the close button. Close asks the views for new ads, hides
 * the popup and runs the callback that Show stored.
 */
namespace Carom;

/// <summary>
/// The engage popup: native-ad views shown just above the banner when enough of them hold an ad, with a close
/// button after a countdown that runs on real time, so a paused game does not hold it.
/// </summary>
public sealed class NativeAdViewEngage : SGTMB<NativeAdViewEngage>
{
    /// <summary>
    /// Added to the countdown but not displayed: with a duration of 5, time starts at 5.5, and the
    /// text and the fill stay at their full values until it drops below 5.
    /// </summary>
    private const float Lead = 0.5f;
    private const float AboveBanner = 10;

    public bool showInEditor;
    public float duration = 5;
    public AdCanvasScaler canvasScaler = new();
    public AdRect? rectTransform;
    public AdLabel? textCoutdown;
    public AdPicture? imageFilled;
    public AdButton? buttonClose;
    public Action? actionClosed;
    public NativeAdView[] nativeAdViews = [];
    public int minLoad = 1;

    private float time;
    private bool finished;

    // The popup leaves the game's time scale and sound as they are, so these keep their first values; nothing
    // reads them.
#pragma warning disable CS0414
    private float cachedTimeScale = 1;
    private bool cachedAudioStatus = false;
#pragma warning restore CS0414

    public static bool IsEditor() => false;

    public int GetLoadedAdCount() => nativeAdViews.Count(view => view.Exists() && view.IsAdLoaded);

    public bool CanShow() => GetLoadedAdCount() >= minLoad;

    public void Show(Action? ActionClosed)
    {
        // A refused popup still runs the callback, at once, so a caller waiting for the close can
        // go on.
        if (GetLoadedAdCount() < minLoad)
        {
            Log.Warning("no ad loaded, close engage ads now");
            ActionClosed?.Invoke();
            return;
        }

        SceneObject.SetActive(true);
        // A duration of practically zero shows the close button immediately. It also sets
        // finished, which keeps Update from dividing by that duration.
        if (duration <= 0.0001f)
            CountdownFinish();
        else
        {
            time = duration + Lead;
            finished = false;
            if (textCoutdown != null)
            {
                textCoutdown.text = duration.ToString();
                textCoutdown.SceneObject.SetActive(true);
            }

            if (imageFilled != null)
            {
                imageFilled.fillAmount = 1;
                imageFilled.SceneObject.SetActive(true);
            }

            buttonClose?.SceneObject.SetActive(false);
        }

        actionClosed = ActionClosed;
        if (rectTransform != null)
        {
            var bannerHeight = AdsManager.GetAdaptiveBannerHeightInPixels();
            // Turns pixels into canvas units: a banner of 150 pixels at a scale of 1.5 takes 100
            // units, which puts the popup at 110.
            var bannerInCanvas = bannerHeight / CalculateScreenToCanvasScale(canvasScaler);
            rectTransform.anchoredPosition = new(0, bannerInCanvas + AboveBanner);
        }
    }

    public void CountdownFinish()
    {
        finished = true;
        textCoutdown?.SceneObject.SetActive(false);
        imageFilled?.SceneObject.SetActive(false);
        buttonClose?.SceneObject.SetActive(true);
    }

    public void Close()
    {
        LoadAd();
        SceneObject.SetActive(false);
        // Runs last, so a handler that calls Show again is not undone by the deactivation above.
        actionClosed?.Invoke();
    }

    public void LoadAd()
    {
        foreach (var view in nativeAdViews)
            view.LoadAd(0);
    }

    public void ShowAd()
    {
    }

    /// <summary>
    /// Only requests new ads; hiding the popup is left to Close.
    /// </summary>
    public void HideAd() => LoadAd();

    public static float CalculateScreenToCanvasScale(AdCanvasScaler scaler) => scaler.ScaleFactor();

    protected override void Update()
    {
        if (finished)
            return;
        time -= Time.UnscaledDeltaTime;
        if (time > 0 && time < duration)
        {
            // Adding 0.99 before the cut rounds up, so 4.5 shows 5 and 0.3 shows 1.
            if (textCoutdown != null)
                textCoutdown.text = ((int)(time + 0.99f)).ToString();
            if (imageFilled != null)
                imageFilled.fillAmount = Math.Clamp(time / duration, 0, 1);
        }

        if (time < 0)
            CountdownFinish();
    }
}
