using Carom.Manager;
using Carom.Ui;
using Carom.Utils;

namespace Carom.Panels;

/// <summary>
/// The four settings, each saved the moment it changes. From the home screen it offers only a way back; inside a
/// level it offers resume, home and retry.
/// </summary>
public sealed class SettingPanel : Panel
{
    private const string HidePlacement = "hide_settings";

    public UiButton? closeButton;
    public UiButton? resumeButton;
    public UiButton? homeButton;
    public UiButton? retryButton;
    public Switch? musicSwitch;
    public Switch? soundSwitch;
    public Switch? vibrateSwitch;
    public Switch? bloodEffectSwitch;

    /// <summary>True for the home screen's buttons, false for the resume, home and retry of a level.</summary>
    public bool DefaultButtons { get; private set; } = true;

    public void SetButtonsStatus(bool isDefault)
    {
        DefaultButtons = isDefault;
        closeButton?.SceneObject.SetActive(isDefault);
        resumeButton?.SceneObject.SetActive(!isDefault);
        homeButton?.SceneObject.SetActive(!isDefault);
        retryButton?.SceneObject.SetActive(!isDefault);
    }

    /// <summary>Opens the panel as the home screen does: whatever a level left, only the way back shows.</summary>
    public void ShowFromHome()
    {
        Show();
        SetButtonsStatus(true);
    }

    // Gone first, so that the banner it asks for is not held back by the panel itself.
    public override void Hide()
    {
        base.Hide();
        GameManager.Ads.ShowCollapsibleBanner(HidePlacement, 0);
    }

    public void UpdateMusicSetting(bool value)
    {
        GlobalVariable.GameData.MusicEnable = value;
        Util.SaveGameData();
        SoundManager.Instance?.UpdateBgMusic(value);
    }

    public void UpdateSoundSetting(bool value)
    {
        GlobalVariable.GameData.SoundEnable = value;
        Util.SaveGameData();
        // Effects already sounding stop too, so the switch is heard to work.
        Mixer.Current?.Effects.Muted = !value;
    }

    public void UpdateVibrateSetting(bool value)
    {
        GlobalVariable.GameData.VibrateEnable = value;
        Util.SaveGameData();
    }

    public void UpdateBloodEffectSetting(bool value)
    {
        GlobalVariable.GameData.BloodEffectEnable = value;
        Util.SaveGameData();
    }

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Hide);
        resumeButton?.OnClick.AddListener(Resume);
        homeButton?.OnClick.AddListener(() =>
        {
            Hide();
            GameManager.Instance?.GoHome(true);
        });
        retryButton?.OnClick.AddListener(() =>
        {
            Hide();
            GameManager.Instance?.Retry();
        });
        musicSwitch?.OnStatusChange += UpdateMusicSetting;
        soundSwitch?.OnStatusChange += UpdateSoundSetting;
        vibrateSwitch?.OnStatusChange += UpdateVibrateSetting;
        bloodEffectSwitch?.OnStatusChange += UpdateBloodEffectSetting;
        SetButtonsStatus(true);
    }

    protected override void Start()
    {
        var record = GlobalVariable.GameData;
        musicSwitch?.SetActive(record.MusicEnable);
        soundSwitch?.SetActive(record.SoundEnable);
        vibrateSwitch?.SetActive(record.VibrateEnable);
        bloodEffectSwitch?.SetActive(record.BloodEffectEnable);
    }

    // The level's own panel went away when this one opened, so resuming brings it back; unless the attempt was
    // decided meanwhile, and the finish panel has the screen.
    private void Resume()
    {
        Hide();
        if (!DefaultButtons && GameManager.Instance is { finishLevel: false } manager)
            manager.ShowInGamePanel(false);
    }
}
