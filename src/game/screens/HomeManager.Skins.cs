using Carom.Utils;

namespace Carom.Manager;

public sealed partial class HomeManager
{
    /// <summary>
    /// A carousel has come to rest on a cell: the preview and the background take that skin, and an owned one is
    /// worn from now on. A resting carousel calls this every frame; only a change acts.
    /// </summary>
    public void ChooseSkin(int id, Hero hero)
    {
        if (id == _currentSkinIds[(int)hero])
            return;
        _currentSkinIds[(int)hero] = id;
        if (Util.GetHeroGameData(hero) is { } record && Owns(record, hero, id))
        {
            record.CurrentSkinId = id;
            Util.SaveGameData();
        }

        UpdateButtonsStatus(id, hero);
        var preview = _heroesPreview.FirstOrDefault(each => each.hero == hero);
        if (preview == null || CharacterManager.Instance is not { } characters)
            return;
        var row = characters.characterData.heroData.FirstOrDefault(each => each.hero == hero && each.id == id);
        if (row?.material is { } material)
            preview.UseSkin(material);
        BgManager.Instance?.SetBackground(id);
    }

    public void UnlockSkinByCoin()
    {
        var hero = ShownHero;
        var id = _currentSkinIds[(int)hero];
        // Coins go only for a skin that is really given: one that is shown, and not owned yet.
        if (GlobalVariable.GameData.Coins < SkinCost || id < 0 || IsOwned(hero, id))
            return;
        Util.UpdateCoinsValue(-SkinCost);
        UnlockSkin(id);
        SetSkinItemStatus(hero);
        ShowMainButtons(true);
        SoundManager.Instance?.PlaySfx(Sfx.Buy, 1);
    }

    public void UnlockSkinByAds()
    {
        var hero = ShownHero;
        Rewards.ShowRewardAds("unlock_skin", () =>
        {
            var id = _currentSkinIds[(int)hero];
            if (id < 0)
                return;
            UnlockSkin(id, hero);
            SetSkinItemStatus(hero);
            if (ShownHero == hero)
                ShowMainButtons(true);
        });
    }

    /// <summary>Gives the shown hero the skin and dresses it in it; a hero without a record gets one.</summary>
    public void UnlockSkin(int id) => UnlockSkin(id, ShownHero);

    private void UnlockSkin(int id, Hero hero)
    {
        if (id < 0)
            return;
        var record = Util.GetHeroGameData(hero);
        if (record == null)
        {
            record = new HeroGameData { Hero = hero, IsUnlock = true };
            (GlobalVariable.GameData.ListHeroGameData ??= []).Add(record);
        }

        GlobalVariable.GameData.SelectedHero = hero;
        record.UnlockedSkins ??= [];
        if (!record.UnlockedSkins.Contains(id))
            record.UnlockedSkins.Add(id);
        record.CurrentSkinId = id;
        Util.SaveGameData();
    }

    /// <summary>The hero owns the skin: it may wear it and play in it.</summary>
    public static bool IsOwned(Hero hero, int id) =>
        Util.GetHeroGameData(hero) is { IsUnlock: true } record && Owns(record, hero, id);
}
