/*
 * Moves the player on once an attempt is over: to the next level, back into the same one, past it
 * by a skip, or home. NextLevel is a chain of gates, and a gate that opens a prompt returns at
 * once, so NextLevel has to be called again to get further. Past the gates, GoToNextLevel runs
 * directly or as the callback of an interstitial, and ends in SelectLevel or the end panel. GoHome
 * splits in the same way before LeaveForHome clears the level.
 */
using Carom.Characters;
using Carom.Utils;

namespace Carom.Manager;

public sealed partial class GameManager
{
    private const float TransitionIdle = 1;

    public void NextLevel()
    {
        if (Levels == null || CurrentLevel is not { } level || Levels.currentHero == null)
            return;
        // An empty list means nothing is parsed yet; once it holds a number, later changes to the
        // setting are not read.
        if (_showRateLevels.Count == 0)
            _showRateLevels = ParseRateLevels(Settings.ShowRateLevelData);
        var record = GlobalVariable.GameData;
        if (_showRateLevels.Contains(level.id) && !record.Rated && rateUs is { allow: true })
        {
            rateUs.Show();
            // Lets the next call pass this gate; GoToNextLevel sets it again.
            rateUs.allow = false;
            return;
        }

        var id = level.id;
        var hero = Levels.currentHero;
        // The three unlock gates pair thresholds and heroes as UnlockNextHero does, so change them
        // together.
        if (id >= Settings.UnlockKestronLevel && !record.ShowNewHeroUnlocked && hero is Umbrane)
        {
            finishGamePanel?.Hide();
            CharacterManager.Instance?.ShowUnlockKestronPanel();
            return;
        }

        if (id >= Settings.UnlockTarvelLevel && !record.ShowTarvelUnlocked && hero is Kestron)
        {
            finishGamePanel?.Hide();
            CharacterManager.Instance?.ShowUnlockTarvelPanel();
            return;
        }

        if (id >= Settings.UnlockZorviaLevel && !record.ShowZorviaUnlocked && hero is Tarvel)
        {
            finishGamePanel?.Hide();
            CharacterManager.Instance?.ShowUnlockZorviaPanel();
            return;
        }

        if (id == Levels.currentTotalLevels && hero is Kestron or Zorvia && GlobalVariable.IsFirstSession &&
            !record.ShowContinueHero)
        {
            // Saved before the panel opens, so the offer is made once and the next call goes on.
            record.ShowContinueHero = true;
            Util.SaveGameData();
            finishGamePanel?.Hide();
            continueOldHero?.Show();
            return;
        }

        // The level just played decides: with the default of 3, leaving level 2 shows no ad and
        // leaving level 3 does.
        if (id < Settings.MinLevelShowAd)
            GoToNextLevel(id);
        else
            Ads.ShowInterAds("next_level", () => GoToNextLevel(id));
    }

    /// <summary>
    /// With no level standing there is no ad; LevelManager comes this way when a level cannot be
    /// built.
    /// </summary>
    public void GoHome(bool highlight)
    {
        if (CurrentLevel is not { } level || level.id < Settings.MinLevelShowAd)
            LeaveForHome(highlight);
        else
            Ads.ShowInterAds("go_home", () => LeaveForHome(highlight));
    }

    public void Retry()
    {
        // Leaves _loseCount alone, so losses add up over retries.
        ResetCount();
        ShowInGamePanel(true);
        inGamePanel?.HighlightSniperRifleButtons(false);
        finishGamePanel?.Hide();
        PutSniperRifleAway();
        VfxManager.Instance?.Clear();
        // Replaces the hero with a fresh copy, so the animation call has to follow it.
        Levels?.Retry();
        Levels?.currentHero?.SetDefaultAnimation();
        SoundManager.Instance?.PlaySfx(Sfx.TalonetEquip, 1);
        Ads.ShowCollapsibleBanner("retry", 0);
    }

    /// <summary>After the rewarded ad of the skip offer: the level counts as passed, as a win would, with no stars.</summary>
    public void SkipCurrentLevelAndGoToNextLevel()
    {
        _loseCount = 0;
        if (CurrentLevel is { } level && Util.GetCurrentHeroGameData() is { } hero)
        {
            var results = hero.ListLevelData ??= [];
            // A level already passed keeps its stars.
            if (!results.Exists(result => result.Id == level.id))
                results.Add(new LevelData { Id = level.id, Stars = 0 });
            MoveOnFrom(hero, level.id);
            UnlockNextHero(level.id);
        }

        Util.SaveGameData();
        RefreshLevelList();
        inGamePanel?.HighlightSniperRifleButtons(false);
        inGamePanel?.Hide();
        NextLevel();
    }

    /// <summary>
    /// Pieces that are not whole numbers are dropped: "2|x|9" gives 2 and 9.
    /// </summary>
    private static List<int> ParseRateLevels(string data) =>
        [.. data.Split('|').Select(piece => int.TryParse(piece, out var number) ? number : (int?)null)
            .OfType<int>()];

    private void GoToNextLevel(int id)
    {
        finishGamePanel?.Hide();
        if (Levels == null || id == Levels.currentTotalLevels)
        {
            endPanel?.Show();
            rateUs?.allow = true;
            return;
        }

        void Load()
        {
            SelectLevel(id + 1);
            Levels?.currentHero?.SetDefaultAnimation();
            // The texts can wait: LoadLevel refreshes them when the new level stands.
            ShowInGamePanel(false);
            rateUs?.allow = true;
        }

        if (loadingLevel == null)
        {
            Load();
            Ads.ShowCollapsibleBanner("new_level", 0);
            return;
        }

        loadingLevel.CloseAction = () => Ads.ShowCollapsibleBanner("new_level", 0);
        loadingLevel.Play(TransitionIdle, Load);
    }

    private void LeaveForHome(bool highlight)
    {
        finishGamePanel?.Hide();
        inGamePanel?.Hide();
        PutSniperRifleAway();
        HomeManager.Instance?.OpenPanel();
        HomeManager.Instance?.UpdateLevelProgressText();
        VfxManager.Instance?.Clear();
        // Also forgets the current level, so picking the same one again loads it anew instead of
        // taking the retry path in SetUp.
        Levels?.DestroyLevel();
        ResetCount();
        if (highlight)
            HomeManager.Instance?.HighlightNextHeroPreview();
        Ads.ShowCollapsibleBanner("go_home", 0);
    }
}
