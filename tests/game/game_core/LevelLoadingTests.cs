/*
 * Checks how a chosen level becomes a playable one: what is read from its template, what is built
 * for the attempt, and what is cleared when the level is selected again or left. Tests start a
 * level through TestGame's Play or the manager's SelectLevel, then look at the level manager, the
 * panels and the aim. The rule behind several of them is that the level keeps an inactive original
 * of its content and plays an active copy, which AssertOneLiveCopy checks.
 */
using Carom.Manager;

namespace Carom.Tests.Game.GameCore;

public sealed class LevelLoadingTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_level_loads_its_template_and_plays_a_copy_of_its_content()
    {
        _game.AddLevel(Hero.Umbrane, 7, maxShoot: 4, enemies: 2, hostages: 1);
        _game.Play(Hero.Umbrane, 7);

        var level = _game.Levels.currentLevel!;
        Assert.Equal((Hero.Umbrane, 7, 4), (level.hero, level.id, level.maxShoot));
        Assert.Equal(Constants.UmbraneTotalLevels, _game.Levels.currentTotalLevels);
        Assert.IsType<Characters.Umbrane>(_game.Hero);
        Assert.Equal(2, _game.Enemies.Count);
        // Playing a level is enough to make it the hero's current one; no win is needed.
        Assert.Equal(7, _game.HeroRecord.CurrentLevelId);
        Assert.Equal("x4", _game.Manager.inGamePanel!.ShotsText);
        AssertOneLiveCopy();
    }

    [Fact]
    public void Selecting_the_loaded_level_again_rebuilds_a_fresh_copy()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 3, enemies: 2, hostages: 1);
        _game.Play(Hero.Umbrane, 1);
        var first = _game.Levels.currentDynamicObjects!;
        _game.Kill(_game.Enemies[0]);
        // One enemy is killed and the other moved, so that both kinds of change would show if the
        // old copy were used again.
        _game.Enemies[1].Transform.Position = new(3, 3, 0);

        _game.Manager.SelectLevel(1);
        _game.Step();

        Assert.False(first.Exists());
        Assert.All(_game.Enemies, enemy => Assert.False(enemy.isDead));
        // The second enemy stands at its starting place again, not at the (3, 3) it was moved to.
        Assert.Equal(new Vector3(2, -4, 0), _game.Enemies[1].Transform.Position);
        Assert.Equal(0u, _game.Manager.enemyDieCount);
        AssertOneLiveCopy();
    }

    [Fact]
    public void The_hostage_hint_holds_aiming_back_on_the_first_heros_hostage_level_only()
    {
        _game.Play(Hero.Umbrane, Constants.UmbraneLevelShowHostageTut);
        Assert.True(_game.Manager.doNotKillHostagePanel!.IsShown);
        Assert.False(_game.Aim.active);
        // Aiming is off while the hint is up, and closing the hint is what turns it on.
        _game.Manager.HideNotKillHostagePanel();
        Assert.True(_game.Aim.active);

        _game.Manager.Retry();
        Assert.False(_game.Manager.doNotKillHostagePanel!.IsShown);

        // The same level number under another hero shows no hint, so the number alone does not
        // decide it.
        _game.Play(Hero.Kestron, Constants.UmbraneLevelShowHostageTut);
        Assert.False(_game.Manager.doNotKillHostagePanel!.IsShown);
        Assert.Equal(Constants.KestronTotalLevels, _game.Levels.currentTotalLevels);
    }

    [Fact]
    public void A_missing_level_is_logged_and_nothing_is_built()
    {
        // SelectLevel takes only a number, so the hero is set in the record first. The failed load
        // leaves a log line and no current level, and does not throw.
        GlobalVariable.GameData.SelectedHero = Hero.Umbrane;
        _game.Manager.SelectLevel(42);
        _game.Run(0.1f);

        Assert.Null(_game.Levels.currentLevel);
        Assert.Contains(Log.Lines(), line => line.Text == "LevelManager.SetUp: Load level fail");
    }

    [Fact]
    public void The_first_heros_levels_get_one_blade_per_shot_and_going_home_takes_them_away()
    {
        _game.Aim.talonetPrefab = new Template("Talonet", () => new SceneObject());
        _game.Play(Hero.Umbrane, 1);
        Assert.Equal(3, _game.Aim.Weapons.Count);
        Assert.All(_game.Aim.Weapons, weapon => Assert.False(weapon.ActiveSelf));

        // Going home empties the list, so the blades are copied out first; otherwise there would
        // be nothing left to ask whether they were destroyed.
        var weapons = _game.Aim.Weapons.ToArray();
        _game.Manager.GoHome(highlight: false);
        _game.Step();
        Assert.Empty(_game.Aim.Weapons);
        Assert.All(weapons, weapon => Assert.False(weapon.Exists()));
    }

    private void AssertOneLiveCopy()
    {
        var contents = _game.Levels.currentLevel!.GetComponentsInChildren<DynamicObjects>(includeInactive: true);
        // Inactive objects are counted: one content is the untouched original and one is in play.
        // A third would mean that an earlier attempt was not cleaned up.
        Assert.Equal(2, contents.Length);
        Assert.Single(contents, content => content.SceneObject.ActiveSelf);
    }
}
