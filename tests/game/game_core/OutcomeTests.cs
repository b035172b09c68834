/*
 * Checks what a decided level leaves behind: stars, coins, the hero's next level, unlocked heroes,
 * and the panels and ads that come before the next level. Most tests play a level, win it through
 * WinWith, which also waits out the two-second check, and then read the record or call NextLevel.
 * NextLevel may stop at a panel instead of going on, so tests hide the panel and call it again.
 * State such as Rated is set beforehand to keep an unrelated panel out of the way.
 */
using Carom.Manager;
using Carom.Utils;

namespace Carom.Tests.Game.GameCore;

public sealed class OutcomeTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 3, 50)]
    [InlineData(1, 3, 50)]
    [InlineData(2, 3, 50)]
    [InlineData(3, 2, 30)]
    [InlineData(4, 1, 20)]
    [InlineData(5, 0, 10)]
    public void Stars_and_coins_follow_the_shots_used(int shots, int stars, int coins)
    {
        // Up to two shots give three stars, and here each further shot costs one. Using all five
        // still wins, with no stars and 10 coins.
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 5, minShoot3Stars: 2);
        _game.Play(Hero.Umbrane, 1);
        for (var shot = 0; shot < shots; shot++)
            _game.Shoot();
        _game.Kill(_game.Enemies[0]);
        _game.Run(2.1f);

        Assert.Equal(stars, _game.Finish.Stars);
        Assert.Equal(Constants.DefaultCoins + coins, _game.Record.Coins);
    }

    [Fact]
    public void A_worse_result_keeps_the_best_stars_but_pays_its_own_coins()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 3, minShoot3Stars: 1);
        _game.Play(Hero.Umbrane, 1);
        WinWith(shots: 1);
        _game.Manager.Retry();
        _game.Step();
        // All three shots are used, which pays the 10 coins of a win without stars. That is two
        // shots over the three-star limit, yet not the 20 coins of one star, so the scale is not
        // simply a star lost per extra shot.
        WinWith(shots: 3);

        Assert.Equal(3, Assert.Single(_game.HeroRecord.ListLevelData!).Stars);
        Assert.Equal(Constants.DefaultCoins + 50 + 10, _game.Record.Coins);
    }

    [Fact]
    public void Win_retry_win_moves_on_by_one_level_only()
    {
        _game.AddLevel(Hero.Umbrane, 3, maxShoot: 3);
        _game.Play(Hero.Umbrane, 3);
        WinWith(shots: 1);
        _game.Manager.Retry();
        _game.Step();
        WinWith(shots: 1);

        // The next level follows from the level played: two wins of level 3 give 4, where adding
        // one per win would give 5.
        Assert.Equal(4, _game.HeroRecord.CurrentLevelId);
    }

    [Fact]
    public void A_replay_moves_the_hero_to_the_level_after_it_and_the_last_level_stays_last()
    {
        // The hero is put further on than the level replayed, to show that the win sets the place
        // to 5 and does not keep the higher 9.
        _game.HeroRecord.CurrentLevelId = 9;
        _game.Play(Hero.Umbrane, 4);
        WinWith(shots: 1);
        Assert.Equal(5, _game.HeroRecord.CurrentLevelId);

        // Marks the new hero as already announced, so that NextLevel is free to show the end
        // panel.
        _game.Record.ShowNewHeroUnlocked = true;
        _game.Play(Hero.Umbrane, Constants.UmbraneTotalLevels);
        WinWith(shots: 1);
        // There is no level after the last, so the number stays where it is instead of moving one
        // past the end.
        Assert.Equal(Constants.UmbraneTotalLevels, _game.HeroRecord.CurrentLevelId);
        _game.Manager.NextLevel();
        Assert.True(_game.Manager.endPanel!.IsShown);
    }

    [Fact]
    public void Winning_the_unlock_level_unlocks_the_next_hero_and_announces_it_once()
    {
        // With the rating already given, the prompt that would otherwise come first does not stand
        // in the way of the unlock panel.
        _game.Record.Rated = true;
        // Level 15 is the one that unlocks; level 16 is added so that the second NextLevel has
        // somewhere to go.
        _game.AddLevel(Hero.Umbrane, 16, maxShoot: 3);
        _game.Play(Hero.Umbrane, 15);
        WinWith(shots: 1);

        var kestron = Assert.Single(_game.Record.ListHeroGameData!, hero => hero.Hero == Hero.Kestron);
        // The new hero starts complete: on level 1, wearing skin 0, with that skin among the
        // unlocked ones.
        Assert.Equal(1, kestron.CurrentLevelId);
        Assert.Equal(0, kestron.CurrentSkinId);
        Assert.Equal([0], kestron.UnlockedSkins!);
        _game.Manager.NextLevel();
        Assert.True(Panel("Kestron unlocked").IsShown);
        Assert.True(_game.Record.ShowNewHeroUnlocked);

        Panel("Kestron unlocked").Hide();
        // The flag set by the first announcement lets this call pass the panel and load level 16,
        // which takes some steps.
        _game.Manager.NextLevel();
        Assert.False(Panel("Kestron unlocked").IsShown);
        _game.RunUntil(() => _game.Levels.currentLevel is { id: 16 }, "level 16 is played");
    }

    [Fact]
    public void Skipping_the_unlock_level_unlocks_the_next_hero_as_a_win_does()
    {
        _game.Record.Rated = true;
        _game.Play(Hero.Umbrane, 15);
        // The skip starts from a lost level. It records level 15 with no stars, moves on to 16 and
        // sets the loss count back to zero, and the unlock panel appears without a call to
        // NextLevel.
        _game.Kill(_game.Hero);
        _game.Manager.SkipCurrentLevelAndGoToNextLevel();

        Assert.NotNull(Util.GetHeroGameData(Hero.Kestron));
        Assert.Equal(16, _game.HeroRecord.CurrentLevelId);
        Assert.Equal(0, Assert.Single(_game.HeroRecord.ListLevelData!).Stars);
        Assert.True(Panel("Kestron unlocked").IsShown);
        Assert.Equal(0, _game.Manager.LoseCount);
    }

    [Fact]
    public void The_rating_prompt_comes_first_and_the_interstitial_only_from_the_third_level()
    {
        var ads = new RecordingAds();
        // Ads is static, so the recorder is put in place before any level is finished.
        GameManager.Ads = ads;
        foreach (var level in new[] { 3, 4 })
            _game.AddLevel(Hero.Umbrane, level, maxShoot: 3);
        _game.Play(Hero.Umbrane, 2);
        WinWith(shots: 1);

        _game.Manager.NextLevel();
        Assert.True(_game.Manager.rateUs!.IsShown);
        Assert.Empty(ads.Interstitials);
        _game.Manager.rateUs.Hide();
        _game.Manager.NextLevel();
        // Waits for aiming as well as for the level, because WinWith starts shooting straight
        // away.
        _game.RunUntil(() => _game.Levels.currentLevel is { id: 3 } && _game.Aim.active,
            "level 3 is played with aiming on");
        // Leaving level 2 showed no ad even after the prompt was closed. Leaving level 3 below
        // shows exactly one.
        Assert.Empty(ads.Interstitials);

        WinWith(shots: 1);
        _game.Manager.NextLevel();
        Assert.Equal(["next_level"], ads.Interstitials);
        _game.RunUntil(() => _game.Levels.currentLevel is { id: 4 }, "level 4 is played");
    }

    [Fact]
    public void Going_home_tears_the_level_down()
    {
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Manager.GoHome(highlight: true);
        _game.Step();

        Assert.Null(_game.Levels.currentLevel);
        Assert.Empty(_game.Levels.currentEnemies);
        Assert.Equal(0u, _game.Manager.shootCount);
        Assert.False(_game.Manager.inGamePanel!.IsShown);
    }

    /// <summary>
    /// Looks by name first, then among the roots of the active scene if that finds no object or one
    /// without a panel. Single throws unless exactly one root has the name, so a wrong name fails
    /// loudly.
    /// </summary>
    private Panels.Panel Panel(string name) => SceneObject.Find(name)?.GetComponent<Panels.Panel>()
        ?? Scenes.Current!.Active.Roots.Single(root => root.Name == name).GetComponent<Panels.Panel>()!;

    /// <summary>
    /// Needs an open level with at least this many shots left. The kills come after all the shots,
    /// and 2.1 seconds take the clock just past the check that decides the win.
    /// </summary>
    private void WinWith(int shots)
    {
        for (var shot = 0; shot < shots; shot++)
            _game.Shoot();
        foreach (var enemy in _game.Enemies)
            _game.Kill(enemy);
        _game.Run(2.1f);
        Assert.Equal(Outcome.Win, _game.Outcome);
    }

    private sealed class RecordingAds : ILevelFlowAds
    {
        public List<string> Interstitials { get; } = [];

        public void ShowInterAds(string placement, Action closed)
        {
            Interstitials.Add(placement);
            // Reports the ad as closed at once, so the flow can go on to the next level without an
            // ad on the screen.
            closed();
        }

        public void ShowCollapsibleBanner(string placement, float delay)
        {
        }
    }
}
