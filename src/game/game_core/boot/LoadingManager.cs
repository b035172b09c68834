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

    private const float TextStepSeconds = 0.2f;
    private static readonly string[] LoadingTexts =
        ["LOADING", "LOADING.", "LOADING..", "LOADING...", "LOADING..", "LOADING."];

    public SceneObject? panel;
    public SceneObject? loadingContainer;
    public UiImage? loadingBar;
    public UiText? loadingText;

    private float _barWidth;

    /// <summary>The bar's fill, from 0 to 1, as the player sees it.</summary>
    public float BarFill { get; private set; }

    public void ShowPanel(bool value)
    {
        loadingContainer?.SetActive(false);
        panel?.SetActive(value);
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

        ServiceStart.Begin(record.DisableAds, ShowPanel);
        // The record lives in memory between saves; what a player earned is written before the game goes away.
        Application.Pausing += SaveOnPause;
        Application.Quitting += Util.SaveGameData;
        RemoteSettings.Follow(SceneObject);
        if (loadingBar != null)
            _barWidth = loadingBar.RectTransform.sizeDelta.X;
        StartRoutine(ServiceStart.LoadMainScene(MainScene, GlobalVariable.IsFirstSession, record.DisableAds, SetBar));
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
