/*
 * Puts the level's state on screen and offers the sniper rifle, either by spending a held slot or
 * by watching an ad for more. UpdateTexts pulls the level, hero and slot count from LevelManager
 * and the saved GameData, while UpdateWeaponSlotText is handed its count by the caller. Slot
 * changes arrive through a global event, subscribed in Awake and released in OnDestroy, which
 * refreshes both the number and the choice of button.
 */
using System.Globalization;
using Carom.Characters;
using Carom.Manager;
using Carom.Ui;
using Carom.Utils;

namespace Carom.Panels;

/// <summary>The interface over a level: the shots left, the level number, the hero's weapon and the rifle buttons.</summary>
public sealed class InGamePanel : Panel
{
    private const string AddSlotsPlacement = "add_sniper_rifle_in_game";
    private const int SlotsPerAd = 3;

    // Up through the whole of play: the banners asked for on a retry or a new level open over the level.
    protected override bool KeepsBannersFolded => false;

    public UiText? weaponSlotText;
    public UiText? levelText;
    public UiText? sniperRifleSlotText;
    public UiButton? useSniperRifleButton;
    public UiButton? addSniperRifleSlotByAdsButton;
    public SceneObject? talonetIcon;
    public SceneObject? rocketIcon;
    public SceneObject? flameIcon;
    public SceneObject? webIcon;

    public string ShotsText { get; private set; } = "";

    public string LevelText { get; private set; } = "";

    public bool SniperRifleHighlighted { get; private set; }

    /// <summary>
    /// Without an existing level the shot and level texts keep their last values; without a hero
    /// all four weapon icons are hidden.
    /// </summary>
    public void UpdateTexts()
    {
        var levels = LevelManager.Instance;
        if (levels?.currentLevel is { } level && level.Exists())
        {
            // Writes maxShoot over whatever count was shown last, so a call in mid-level replaces
            // a count set through UpdateWeaponSlotText.
            UpdateWeaponSlotText(level.maxShoot);
            LevelText = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level.id);
            levelText?.text = LevelText;
        }

        ShowSlots();
        var hero = levels?.currentHero;
        talonetIcon?.SetActive(hero is Umbrane);
        rocketIcon?.SetActive(hero is Kestron);
        flameIcon?.SetActive(hero is Zorvia);
        webIcon?.SetActive(hero is Tarvel);
    }

    public void UpdateWeaponSlotText(int slot)
    {
        ShotsText = string.Format(CultureInfo.InvariantCulture, "x{0}", slot);
        weaponSlotText?.text = ShotsText;
    }

    public void HighlightSniperRifleButtons(bool value)
    {
        SniperRifleHighlighted = value;
        foreach (var button in new[] { useSniperRifleButton, addSniperRifleSlotByAdsButton })
        {
            if (button == null)
                continue;
            // Pulse begins its beat at scale 1, so the button is put there first. Switching off
            // leaves the scale the beat had reached, at most 1.1.
            if (value)
                button.Transform.LocalScale = Vector3.One;
            button.SceneObject.GetComponent<Pulse>()?.Enabled = value;
        }
    }

    public void SetSniperRifleButtonsStatus()
    {
        // Needs GameData loaded. The two buttons exclude each other: 0 slots shows the ad button,
        // 3 slots the use button.
        var slots = GlobalVariable.GameData.SniperRifleSlot;
        addSniperRifleSlotByAdsButton?.SceneObject.SetActive(slots <= 0);
        useSniperRifleButton?.SceneObject.SetActive(slots > 0);
    }

    public void OnSniperRifleSlotChange()
    {
        ShowSlots();
        SetSniperRifleButtonsStatus();
    }

    public void AddSniperRifleSlotByAds() => GameManager.Ads.ShowRewardAds(AddSlotsPlacement, () =>
    {
        // Runs as the callback given to the ad call; the slots are added before the save, so that
        // the record written includes them.
        Util.UpdateSniperRifleSlotValue(SlotsPerAd);
        // Uses that an ad earned are kept at once: nothing else may save before the game is closed.
        Util.SaveGameData();
        SetSniperRifleButtonsStatus();
        GameManager.Instance?.ShowSniperRiflePanel();
    });

    protected override void Awake()
    {
        GlobalEvent.OnSniperRifleSlotChange += OnSniperRifleSlotChange;
        addSniperRifleSlotByAdsButton?.OnClick.AddListener(AddSniperRifleSlotByAds);
        useSniperRifleButton?.OnClick.AddListener(() =>
        {
            GameManager.Instance?.ShowSniperRiflePanel();
            SoundManager.Instance?.PlayClickSound();
        });
        HighlightSniperRifleButtons(false);
        // The panel may wake before the record is loaded; the buttons then keep their scene state
        // until a later status call.
        if (GlobalVariable.GameData != null)
            SetSniperRifleButtonsStatus();
    }

    // The slot event outlives every scene object.
    protected override void OnDestroy() => GlobalEvent.OnSniperRifleSlotChange -= OnSniperRifleSlotChange;

    private void ShowSlots() =>
        sniperRifleSlotText?.text = GlobalVariable.GameData.SniperRifleSlot.ToString(CultureInfo.InvariantCulture);
}
