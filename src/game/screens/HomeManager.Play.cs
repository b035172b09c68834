using Carom.Utils;

namespace Carom.Manager;

public sealed partial class HomeManager
{
    private const int RifleSlotsForAnAd = 3;
    private const int FewRifleSlots = 2;

    /// <summary>Plays the shown hero's current level, in the skin it owns and wears.</summary>
    public void PlayGame()
    {
        var hero = ShownHero;
        if (Util.GetHeroGameData(hero) is not { IsUnlock: true } record)
            return;
        SoundManager.Instance?.PlayClickSound();
        GlobalVariable.GameData.SelectedHero = hero;
        Run(() =>
        {
            HidePanel();
            // A carousel may still be gliding over a skin that is not owned: only an owned one is ever worn.
            var shown = _currentSkinIds[(int)hero];
            if (Owns(record, hero, shown))
                record.CurrentSkinId = shown;
            GameManager.Instance?.SelectLevel(record.CurrentLevelId);
        });
    }

    public void PlayGameFromLevelPanel(int levelId) => Run(() =>
    {
        GameManager.Instance?.SelectLevel(levelId);
        HidePanel();
    });

    public void OpenLevelPanel()
    {
        var hero = ShownHero;
        var shown = LevelPanelOf(hero);
        HidePanel();
        SoundManager.Instance?.PlayClickSound();
        foreach (var each in Enum.GetValues<Hero>())
        {
            var panel = LevelPanelOf(each);
            if (panel == shown)
                panel?.Show();
            else
                panel?.Hide();
        }
    }

    public void SetAddSniperRifleByAdsButtonStatus() =>
        addSniperRifleSlotByAdsButton?.SceneObject.SetActive(GlobalVariable.GameData.SniperRifleSlot < FewRifleSlots);

    public void AddSniperRifleSlotByAds() => Rewards.ShowRewardAds("add_sniper_rifle_home", () =>
    {
        Util.UpdateSniperRifleSlotValue(RifleSlotsForAnAd);
        addSniperRifleSlotByAdsButton?.SceneObject.SetActive(false);
        // Saved at once: an ad watched for them should not be lost to a closed game.
        Util.SaveGameData();
    });

    private void Run(Action underCover)
    {
        if (loadingLevel != null)
            loadingLevel.Play(TransitionIdle, underCover);
        else
            underCover();
    }
}
