/*
 * Steps the home screen from hero to hero and decides which preview, carousel, buttons and
 * background go with the hero on show. The step methods pick a neighbour by the type of
 * currentHeroPreview and end in Show, which sets the preview first because the progress text,
 * avatars and background all read ShownHero. Skins come from _currentSkinIds, indexed by the
 * hero's enum value, with -1 for a carousel that has not settled.
 */
using Carom.Characters;
using Carom.Ui;
using Carom.Utils;
using Hero = Carom.Hero;

namespace Carom.Manager;

public sealed partial class HomeManager
{
    private const Hero LastHero = Hero.Zorvia;

    /// <summary>
    /// The ring runs Umbrane, Kestron, Tarvel, Zorvia and back to Umbrane; the default case closes
    /// it from Zorvia and also covers a missing preview.
    /// </summary>
    public void NextHeroPreview()
    {
        SoundManager.Instance?.PlayClickSound();
        switch (currentHeroPreview)
        {
            case UmbranePreview:
                SetAndShowKestronPreview();
                break;
            case KestronPreview:
                SetAndShowTarvelPreview();
                break;
            case TarvelPreview:
                SetAndShowZorviaPreview();
                break;
            default:
                SetAndShowUmbranePreview();
                break;
        }
    }

    /// <summary>
    /// Walks the same ring backwards, so a hero added to one switch needs its place in the other;
    /// here the default case serves Kestron and a missing preview.
    /// </summary>
    public void PrevHeroPreview()
    {
        SoundManager.Instance?.PlayClickSound();
        switch (currentHeroPreview)
        {
            case UmbranePreview:
                SetAndShowZorviaPreview();
                break;
            case ZorviaPreview:
                SetAndShowTarvelPreview();
                break;
            case TarvelPreview:
                SetAndShowKestronPreview();
                break;
            default:
                SetAndShowUmbranePreview();
                break;
        }
    }

    public void SetAndShowUmbranePreview() => Show(Hero.Umbrane);

    public void SetAndShowKestronPreview() => Show(Hero.Kestron);

    public void SetAndShowTarvelPreview() => Show(Hero.Tarvel);

    public void SetAndShowZorviaPreview() => Show(Hero.Zorvia);

    /// <summary>Every preview's object is on exactly when it shows the hero, and so is each carousel's.</summary>
    public void SetCurrentHeroPreview(Hero hero)
    {
        foreach (var preview in _heroesPreview)
        {
            var shown = preview.hero == hero;
            preview.SceneObject.SetActive(shown);
            // ShownHero follows this assignment; when no preview matches the hero, the earlier one
            // stays current.
            if (shown)
                currentHeroPreview = preview;
            SetSkinItemStatus(preview.hero);
        }

        foreach (var each in Enum.GetValues<Hero>())
            MenuObjectOf(each)?.SetActive(each == hero);
        textHeroName?.text = HeroTitles[(int)hero];
    }

    /// <summary>The step buttons show the neighbours' faces and never wrap, though the steps themselves do.</summary>
    public void SetAvatarsPreview()
    {
        var hero = (int)ShownHero;
        var last = (int)LastHero;
        // The hidden side still gets a wrapped face: hero 0 takes avatar 3 as previous, and hero 3
        // takes avatar 0 as next.
        avatarPrev?.sprite = avatarPreviews[hero == 0 ? last : hero - 1];
        avatarNext?.sprite = avatarPreviews[hero == 0 ? 1 : hero == last ? 0 : hero + 1];
        prevHeroPreviewButton?.SetActive(hero != 0);
        nextHeroPreviewButton?.SetActive(hero != last);
    }

    public void UpdateCurrentHeroPreviewAndBackground()
    {
        var hero = ShownHero;
        foreach (var preview in _heroesPreview)
            preview.SceneObject.SetActive(preview.hero == hero);
        // An unsettled -1 is passed on as it is, not as null, so no background shows until
        // ChooseSkin supplies a real id.
        BgManager.Instance?.SetBackground(_currentSkinIds[(int)hero]);
    }

    /// <summary>An unlocked hero that is shown becomes the selected one.</summary>
    public void CheckAndSetSelectedHero(Hero hero)
    {
        if (Util.GetHeroGameData(hero) is not { IsUnlock: true })
            return;
        GlobalVariable.GameData.SelectedHero = hero;
        Util.SaveGameData();
    }

    /// <summary>The lock on each cell of the hero's carousel, by the skins the hero owns.</summary>
    public void SetSkinItemStatus(Hero hero)
    {
        // Without cells, an unlocked record or a skin list, the locks keep the state they had.
        if (CellsOf(hero) is not { } cells || Util.GetHeroGameData(hero) is not { IsUnlock: true } record ||
            record.UnlockedSkins is not { } owned)
            return;
        foreach (var cell in cells)
            cell.SetLockStatus(!(IsAlwaysOwned(hero, cell.id) || owned.Contains(cell.id)));
    }

    /// <summary>Play for an owned skin of an unlocked hero, the purchases for another skin, the condition otherwise.</summary>
    public void UpdateButtonsStatus(int id, Hero hero)
    {
        // Cleared first, so that the condition of a locked hero does not linger under the next
        // one.
        textUnlock?.SceneObject.SetActive(false);
        var record = Util.GetHeroGameData(hero);
        if (record == null)
        {
            playButton?.SceneObject.SetActive(false);
            levelButton?.SceneObject.SetActive(false);
            unlockByAdsButton?.SceneObject.SetActive(false);
            unlockByCoinButton?.SceneObject.SetActive(false);
            // A hero without a record shows its condition alone; Umbrane has none, so it gets the
            // purchase buttons instead.
            if (UnlockText(hero) is { } text && textUnlock != null)
            {
                textUnlock.text = text;
                textUnlock.SceneObject.SetActive(true);
            }
            else if (hero == Hero.Umbrane)
                ShowMainButtons(false);
            UpdateLevelProgressText();
            return;
        }

        // A record that is still locked also lands here and shows the purchases, not the condition
        // text.
        ShowMainButtons(record.IsUnlock && Owns(record, hero, id));
    }

    public void ShowMainButtons(bool value)
    {
        playButton?.SceneObject.SetActive(value);
        levelButton?.SceneObject.SetActive(value);
        unlockByAdsButton?.SceneObject.SetActive(!value);
        unlockByCoinButton?.SceneObject.SetActive(!value);
        UpdateLevelProgressText();
    }

    /// <summary>The condition under which a locked hero comes free, or null for the first hero.</summary>
    public static string? UnlockText(Hero hero) => hero switch
    {
        Hero.Kestron => string.Format("UNLOCK AFTER\nLEVEL {0}\nUMBRO HERO", GameManager.Settings.UnlockKestronLevel),
        Hero.Tarvel => string.Format("UNLOCK AFTER\nLEVEL {0}\nKESTRO HERO", GameManager.Settings.UnlockTarvelLevel),
        Hero.Zorvia => string.Format("UNLOCK AFTER\nLEVEL {0}\nTARVO HERO", GameManager.Settings.UnlockZorviaLevel),
        _ => null,
    };

    private void Show(Hero hero)
    {
        var preview = _heroesPreview.FirstOrDefault(each => each.hero == hero);
        foreach (var each in Enum.GetValues<Hero>())
            MenuObjectOf(each)?.SetActive(each == hero);
        SetCurrentHeroPreview(preview?.hero ?? hero);
        var menu = MenuOf(hero);
        // A settled skin wins; at -1 the carousel's currentIndex stands in, or 0 without a
        // carousel.
        UpdateButtonsStatus(_currentSkinIds[(int)hero] is >= 0 and var shown ? shown : menu?.currentIndex ?? 0, hero);
        CheckAndSetSelectedHero(hero);
        SetAvatarsPreview();
        UpdateCurrentHeroPreviewAndBackground();
    }

    // The first hero's first skin is everyone's to wear, whatever the record lists.
    private static bool IsAlwaysOwned(Hero hero, int id) => hero == Hero.Umbrane && id == 0;

    /// <summary>
    /// Leaves IsUnlock to the caller. A negative id is never owned, and a null skin list owns
    /// nothing beyond Umbrane's skin 0.
    /// </summary>
    private static bool Owns(HeroGameData record, Hero hero, int id) =>
        id >= 0 && (IsAlwaysOwned(hero, id) || record.UnlockedSkins?.Contains(id) == true);
}
