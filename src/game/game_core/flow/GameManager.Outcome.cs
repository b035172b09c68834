/*
 * Settles an attempt as won or lost, and finishLevel lets only the first verdict through until
 * LevelManager clears it for a new attempt. Win rates the shots, writes the result and the coins
 * to the record, saves, and then hands over to the finish panel. Lose leaves the level results
 * untouched and only adds to the loss count behind the skip offer. MoveOnFrom and UnlockNextHero
 * also serve the skip in SkipCurrentLevelAndGoToNextLevel.
 */
using Carom.Characters;
using Carom.Panels;
using Carom.Utils;

namespace Carom.Manager;

public sealed partial class GameManager
{
    private const float AngerDelay = 1.5f;

    /// <summary>The stars of this attempt, from its shots: few enough for three, one more for two, then one or none.</summary>
    public int CalculateStar()
    {
        // The order of the tests matters. With three stars up to 2 shots and a limit of 5, shots
        // 2, 3, 4 and 5 give 3, 2, 1 and 0 stars; with a limit of 3, the last shot still gives 2.
        if (CurrentLevel is not { } level)
            return 0;
        var shots = (int)shootCount;
        if (shots <= level.minShoot3Stars)
            return 3;
        if (shots == level.minShoot3Stars + 1)
            return 2;
        return shots != level.maxShoot ? 1 : 0;
    }

    public void Win()
    {
        // Keeps a second report from paying the coins again.
        if (finishLevel)
            return;
        Log.Info("Win");
        SoundManager.Instance?.PlaySfx(Sfx.Win, 1);
        finishLevel = true;
        AimController.Instance?.DisableAim();
        Levels?.currentHero?.Happy();
        foreach (var hostage in Levels?.currentHostages ?? [])
            hostage.Happy();

        var stars = CalculateStar();
        if (CurrentLevel is { } level && Util.GetCurrentHeroGameData() is { } hero)
        {
            var results = hero.ListLevelData ??= [];
            // The best result stays: 3 stars followed by 1 remain 3.
            if (results.Find(result => result.Id == level.id) is { } known)
                known.Stars = Math.Max(known.Stars, stars);
            else
                results.Add(new LevelData { Id = level.id, Stars = stars });
            MoveOnFrom(hero, level.id);
        }

        // Paid by the stars of this attempt, not by the best ones on record.
        Util.UpdateCoinsValue(Util.GetCoinByStars(stars));
        Util.SaveGameData();
        RefreshLevelList();
        inGamePanel?.HighlightSniperRifleButtons(false);
        inGamePanel?.Hide();
        PutSniperRifleAway();
        finishGamePanel?.SetRewardByStars(stars).Forget();
        if (CurrentLevel is { } won)
            UnlockNextHero(won.id);
    }

    public void Lose()
    {
        // A hero or hostage that dies after the win changes nothing.
        if (finishLevel)
            return;
        Log.Info("Lose");
        finishLevel = true;
        AimController.Instance?.DisableAim();
        PutSniperRifleAway();
        GetAngry().Forget();
        foreach (var hostage in Levels?.currentHostages ?? [])
            hostage.Hopeless();
        foreach (var enemy in Levels?.currentEnemies ?? [])
            enemy.Dance();
        inGamePanel?.HighlightSniperRifleButtons(false);
        inGamePanel?.Hide();
        _loseCount++;
        // False on the first loss, true from the second on; SelectLevel starts the count again.
        finishGamePanel?.ShowLoseMenu(_loseCount > 1);
    }

    /// <summary>
    /// The hero may move on to the level after this one, and no further than its last: a replay, or a second win of
    /// the same level, opens nothing new.
    /// </summary>
    private void MoveOnFrom(HeroGameData hero, int level)
    {
        var total = Levels?.currentTotalLevels ?? Constants.TotalLevels(hero.Hero);
        // With 20 levels, level 7 leads to 8 and level 20 stays at 20.
        hero.CurrentLevelId = Math.Min(level + 1, total);
    }

    /// <summary>
    /// The level counts within the hero in play: by default Umbrane's 15 opens Kestron, and
    /// Kestron's 10 opens Tarvel.
    /// </summary>
    private void UnlockNextHero(int level)
    {
        var hero = Levels?.currentHero;
        if (level >= Settings.UnlockKestronLevel && hero is Umbrane)
            CharacterManager.UnlockHero(Hero.Kestron);
        if (level >= Settings.UnlockTarvelLevel && hero is Kestron)
            CharacterManager.UnlockHero(Hero.Tarvel);
        if (level >= Settings.UnlockZorviaLevel && hero is Tarvel)
            CharacterManager.UnlockHero(Hero.Zorvia);
    }

    private void RefreshLevelList()
    {
        // The selected hero picks the list; a value without a case throws, while a panel that is
        // not set is skipped.
        LevelPanel? panel = GlobalVariable.GameData.SelectedHero switch
        {
            Hero.Umbrane => umbraneLevelPanel,
            Hero.Kestron => kestroLevelPanel,
            Hero.Tarvel => tarvelLevelPanel,
            Hero.Zorvia => zorviaLevelPanel,
            var other => throw new ArgumentOutOfRangeException(nameof(other), other, null),
        };
        panel?.SetLevelItemsStatus(true);
    }

    private async Task GetAngry()
    {
        await Delays.Seconds(AngerDelay, Levels?.Attempt);
        // Checked again after the wait, since a retry in the meantime clears finishLevel and
        // brings a new hero who has no reason to be angry.
        if (finishLevel && Levels?.currentHero is { } hero && hero.Exists())
            hero.Angry();
    }
}
