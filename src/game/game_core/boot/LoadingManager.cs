using System.Collections;
using Carom.Utils;

namespace Carom.Manager;

/// <summary>
/// The boot: it loads the record, starts the ad layer and the live services, and brings the main scene in behind a
/// loading bar. It stays for the whole run, so its overlay can stand behind app-open ads later.
/// </summary>
public sealed class LoadingManager : SceneSingleton<LoadingManager>
{
    public const string MainScene = "Main";

    private const float FirstSessionTimeLoader = 7;
    private const float TimeLoader = 9;
    private const float AfterAppOpenWait = 0.1f;
    private const float FinishAfterAppOpen = 0.5f;
    private const float TextStepSeconds = 0.2f;
    private static readonly string[] LoadingTexts =
        ["LOADING", "LOADING.", "LOADING..", "LOADING...", "LOADING..", "LOADING."];

    public SceneObject? panel;
    public SceneObject? loadingContainer;
    public UiImage? loadingBar;
    public UiText? loadingText;

    private bool _isOpenAdsReady;
    private float _barWidth;

    /// <summary>The bar's fill, from 0 to 1, as the player sees it.</summary>
    public float BarFill { get; private set; }

    public void ShowPanel(bool value)
    {
        loadingContainer?.SetActive(false);
        panel?.SetActive(value);
    }

    /// <summary>
    /// Loads the main scene behind the bar. A later launch without the remove-ads flag waits up to 9 s for an
    /// app-open ad and shows it once the scene is in; the first launch waits for the mediation network, but never
    /// past <see cref="ServiceStart.MainSceneDeadline"/>; with the flag set the scene opens as soon as it is loaded.
    /// </summary>
    public IEnumerator LoadScene()
    {
        var clock = Clock.Current!;
        var bootedAt = clock.RealTime;
        var load = Scenes.Current!.LoadAsync(MainScene);
        SetBar(0);
        var ads = AdsManager.Instance;
        if (GlobalVariable.IsFirstSession)
        {
            Log.Info("Loading in first session");
            for (var t = 0f; t < FirstSessionTimeLoader;)
            {
                t += Time.DeltaTime;
                SetBar(t / FirstSessionTimeLoader);
                if (ads.isApplovinInitialized)
                    break;
                yield return null;
            }

            SetBar(1);
            while (!ServiceStart.MayOpenMainScene(clock.RealTime - bootedAt))
                yield return null;
            load.AllowActivation = true;
            while (!load.IsDone)
                yield return null;
            yield break;
        }

        if (GlobalVariable.GameData.DisableAds)
        {
            load.AllowActivation = true;
            yield break;
        }

        var waited = 0f;
        while (true)
        {
            waited += Time.DeltaTime;
            SetBar(waited / TimeLoader);
            yield return null;
            if (ads.IsAppOpenAdsAvailable())
            {
                Log.Info("Open ads in LoadingManager is ready");
                _isOpenAdsReady = true;
                break;
            }

            if (waited >= TimeLoader)
                break;
        }

        yield return Wait.Seconds(AfterAppOpenWait);
        if (waited < TimeLoader)
        {
            for (var u = waited; u < waited + FinishAfterAppOpen;)
            {
                u += Time.DeltaTime;
                SetBar(u / (waited + FinishAfterAppOpen));
                yield return null;
            }
        }

        SetBar(1);
        load.AllowActivation = true;
        while (!load.IsDone)
            yield return null;
        if (_isOpenAdsReady)
            ads.ShowAppOpenAds();
        yield return null;
    }

    public IEnumerator ShowLoadingText()
    {
        // One wait, begun afresh at each step: the overlay stays for the whole run, and so does this.
        var step = Wait.Seconds(TextStepSeconds);
        for (var index = 0; ; index = (index + 1) % LoadingTexts.Length)
        {
            loadingText?.text = LoadingTexts[index];
            yield return step;
        }
    }

    protected override void Start()
    {
        Application.TargetFrameRate = Clock.FramesPerSecond;
        Util.LoadGameData();
        var record = GlobalVariable.GameData;
        if (record.FirstTouchDateTime == DateTime.MinValue)
        {
            record.FirstTouchDateTime = Clock.Current?.Now ?? DateTime.Now;
            Util.SaveGameData();
            GlobalVariable.IsFirstSession = true;
        }

        RemoteSettings.Apply();
        ServiceStart.Begin(record.DisableAds, ShowPanel, RemoteSettings.Apply);
        // The record lives in memory between saves; what a player earned is written before the game goes away.
        Application.Pausing += SaveOnPause;
        Application.Quitting += Util.SaveGameData;
        if (loadingBar != null)
            _barWidth = loadingBar.RectTransform.sizeDelta.X;
        StartRoutine(LoadScene());
        StartRoutine(ShowLoadingText());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Application.Pausing -= SaveOnPause;
        Application.Quitting -= Util.SaveGameData;
    }

    private static void SaveOnPause(bool paused)
    {
        if (paused && GlobalVariable.GameData != null)
            Util.SaveGameData();
    }

    private void SetBar(float fill)
    {
        BarFill = Math.Clamp(fill, 0, 1);
        if (loadingBar == null)
            return;
        var rect = loadingBar.RectTransform;
        rect.sizeDelta = rect.sizeDelta with { X = _barWidth * BarFill };
    }
}
