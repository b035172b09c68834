/*
 * Plays small built levels through a TestGame on a stepped clock and checks when a level is
 * decided and what the decision changes. Each test adds a level, plays it, reports shots, kills
 * and misses, then runs the clock to either side of a deadline. The deadlines link the tests: a
 * kill leads to a check two seconds later, and a level with no shots left and enemies alive gets a
 * three-second window for the rifle before it is lost. A dead hostage or hero loses at once. The
 * later tests check that a wait ends with the attempt that began it.
 */
using Carom.Manager;

namespace Carom.Tests.Game.GameCore;

public sealed class LevelFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts on its own
    /// game and Dispose ends it.
    /// </summary>
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Killing_the_last_enemy_with_a_shot_to_spare_wins_two_seconds_later()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 3);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Kill(_game.Enemies[0]);

        // The two runs bracket the two-second check: at 1.9 seconds the level is open and aiming
        // still works, at 2.1 it is won.
        _game.Run(1.9f);
        Assert.Equal(Outcome.Open, _game.Outcome);
        Assert.True(_game.Aim.active);

        _game.Run(0.2f);
        Assert.Equal(Outcome.Win, _game.Outcome);
        Assert.Equal(3, _game.Finish.Stars);
        Assert.False(_game.Aim.active);
        Assert.Equal(Constants.DefaultCoins + 50, _game.Record.Coins);
        Assert.Equal(2, _game.HeroRecord.CurrentLevelId);
        Assert.Equal(3, Assert.Single(_game.HeroRecord.ListLevelData!).Stars);
        Assert.Contains(Sfx.Win, _game.Sounds);
        // The record in memory is checked above; this reads the file back, so a win that was never
        // saved would fail here. 2050 is the starting 2000 plus the 50 coins of a three-star win.
        Assert.Contains("\"Coins\": 2050", File.ReadAllText(Path.Combine(_game.DataFolder, "save.json")));
    }

    [Fact]
    public void A_dead_hostage_loses_at_once_and_the_pending_check_changes_nothing()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 3, hostages: 1);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Kill(_game.Enemies[0]);
        // The enemy's death has already started a check that would find no enemy left. The hostage
        // has to die before that check is due for the two to compete.
        _game.Kill(_game.Hostages[0]);

        Assert.Equal(Outcome.Lose, _game.Outcome);
        Assert.False(_game.Finish.SkipOffered);
        Assert.Equal("IsDance", _game.Enemies[0].CurrentAnimation);
        // Three seconds carry the clock past the pending check. If it still acted, the loss would
        // turn into a win and a level entry would appear in the hero's record.
        _game.Run(3);
        Assert.Equal(Outcome.Lose, _game.Outcome);
        Assert.Equal("IsAngry", _game.Hero.CurrentAnimation);
        Assert.Null(_game.HeroRecord.ListLevelData);

        // The first loss offered no skip and the second does, so the count of losses has to
        // survive a retry.
        _game.Manager.Retry();
        _game.Step();
        _game.Kill(_game.Hero);
        Assert.True(_game.Finish.SkipOffered);
    }

    [Fact]
    public void When_every_shot_misses_the_rifle_is_offered_after_four_seconds_and_the_level_lost_three_later()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 2);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Miss();
        _game.Shoot();
        _game.Miss();

        // Times run from the last miss: no offer at 3.9 seconds, the offer by 4.1, still open at
        // 6.9, lost by 7.1.
        _game.Run(3.9f);
        Assert.False(_game.Manager.inGamePanel!.SniperRifleHighlighted);
        _game.Run(0.2f);
        Assert.True(_game.Manager.inGamePanel!.SniperRifleHighlighted);
        // Once on its own in its first seconds, and again as the rifle is offered.
        Assert.Equal(2, _game.Enemies[0].LookArounds);

        _game.Run(2.8f);
        Assert.Equal(Outcome.Open, _game.Outcome);
        _game.Run(0.2f);
        Assert.Equal(Outcome.Lose, _game.Outcome);
    }

    [Fact]
    public void Opening_the_rifle_panel_in_the_window_keeps_the_level_open()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 1);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Miss();
        // This is half a second into the window, which would end at seven seconds. The five
        // seconds after the panel opens reach 9.5, well past that end, so only a halted wait keeps
        // the level open.
        _game.Run(4.5f);
        _game.Manager.ShowSniperRiflePanel();
        _game.Run(5);

        Assert.Equal(Outcome.Open, _game.Outcome);
    }

    [Fact]
    public void A_last_shot_that_neither_kills_nor_misses_still_leads_to_a_decision()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 1);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        // The end of the shot is reported by itself, with neither a kill nor a miss. Without a
        // decision from this call the level would stay open for ever with no shots left. The 5.1
        // seconds cover a two-second check and the three-second window.
        _game.Manager.OnShootEnd();

        _game.Run(5.1f);
        Assert.Equal(Outcome.Lose, _game.Outcome);
    }

    [Fact]
    public void An_enemy_reported_dead_twice_counts_once()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 3, enemies: 2);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Kill(_game.Enemies[0]);
        _game.Kill(_game.Enemies[0]);
        // Long enough for the check to have run. Had the second report counted, two deaths would
        // match the two enemies and the level would be won with one still alive.
        _game.Run(3);

        Assert.Equal(Outcome.Open, _game.Outcome);
        Assert.Equal(1u, _game.Manager.enemyDieCount);
        Assert.True(_game.Aim.active);
    }

    [Fact]
    public void The_last_enemy_dying_during_the_rifle_window_wins_even_when_every_shot_missed()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 2, enemies: 2);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Kill(_game.Enemies[0]);
        _game.Miss();
        _game.Shoot();
        _game.Miss();
        _game.RunUntil(() => _game.Manager.inGamePanel!.SniperRifleHighlighted, "the rifle buttons are highlighted");

        // The second enemy falls late, two seconds into the window; its own check comes a second after the window.
        _game.Run(2);
        _game.Kill(_game.Enemies[1]);
        // Now 3.5 seconds after the offer, so the window's end at three has passed without a loss.
        // The kill at two seconds has its check at four, and the last run reaches 4.5.
        _game.Run(1.5f);
        Assert.Equal(Outcome.Open, _game.Outcome);
        _game.Run(1);
        Assert.Equal(Outcome.Win, _game.Outcome);
    }

    [Theory]
    [InlineData("retry", 1)]
    [InlineData("retry", 2.5f)]
    [InlineData("home", 1)]
    [InlineData("home", 2.5f)]
    [InlineData("another level", 1)]
    [InlineData("another level", 2.5f)]
    public void Waits_of_an_attempt_end_with_it(string wayOut, float leaveAfter)
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 1, enemies: 2);
        _game.AddLevel(Hero.Umbrane, 2, maxShoot: 1, enemies: 2);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Kill(_game.Enemies[0]);
        // After a second the check is pending; after two and a half the rifle window is open.
        _game.Run(leaveAfter);
        // The moment of leaving is the base for the deadlines below, so one set of numbers serves
        // both values of leaveAfter.
        var left = _game.Now;

        switch (wayOut)
        {
            case "retry":
                _game.Manager.Retry();
                break;
            case "home":
                // Going home is followed by a step before the next level is played, while the
                // default case goes straight from one level to the other.
                _game.Manager.GoHome(highlight: false);
                _game.Step();
                _game.Play(Hero.Umbrane, 2);
                break;
            default:
                _game.Play(Hero.Umbrane, 2);
                break;
        }

        // The new attempt spends its shot on one of two enemies: it is lost by its own window, not the old one's.
        _game.Step();
        _game.Shoot();
        _game.Kill(_game.Enemies[0]);
        // The old attempt would be lost five seconds after its kill. Left after one second, the
        // clock stands here at 5.5, and left after 2.5 at 7, so a surviving wait would already
        // have lost the level. The new attempt's own loss falls just after left + 5, inside the
        // last second.
        _game.Run(left + 4.5f - _game.Now);
        Assert.Equal(Outcome.Open, _game.Outcome);
        _game.Run(1);
        Assert.Equal(Outcome.Lose, _game.Outcome);
        // One loss, not two: the abandoned attempt must not add its own to the count.
        Assert.Equal(1, _game.Manager.LoseCount);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_loss_retried_within_the_anger_delay_leaves_the_new_hero_calm()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 3);
        _game.Play(Hero.Umbrane, 1);
        _game.Kill(_game.Hero);
        _game.Run(1);
        _game.Manager.Retry();
        // Together with the second before the retry this makes three seconds since the loss, the
        // time by which the hostage test finds its hero angry. The new hero must not receive the
        // old one's animation.
        _game.Run(2);

        Assert.Equal("IsIdle", _game.Hero.CurrentAnimation);
        Assert.True(_game.Aim.active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rifle_shot_gives_the_level_back_unless_it_lost_it(bool throughTheHostage)
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 1, enemies: 2, hostages: 1);
        _game.Play(Hero.Umbrane, 1);
        _game.Shoot();
        _game.Kill(_game.Enemies[0]);
        // Half a second into the rifle window, with one enemy left. Opening the panel keeps the
        // level from being lost while the rifle is used.
        _game.Run(2.5f);
        _game.Manager.ShowSniperRiflePanel();
        _game.Manager.UseSniperRifle();
        var rifle = _game.Manager.sniperRifle!;
        Assert.True(rifle.active && rifle.SceneObject.ActiveSelf);
        Assert.Equal(6, Camera.Main!.OrthographicSize);
        Assert.Equal(Constants.DefaultSniperRifleSlot - 1, _game.Record.SniperRifleSlot);

        // The task is not awaited, because it finishes only as the clock is stepped below. That
        // leaves room for the hostage to die while it is pending.
        rifle.AfterShoot().Forget();
        if (throughTheHostage)
        {
            _game.Kill(_game.Hostages[0]);
            Assert.Equal(Outcome.Lose, _game.Outcome);
            // A loss puts the rifle away and restores the camera at once, without waiting for the
            // second that follows a shot.
            Assert.False(rifle.SceneObject.ActiveSelf);
            Assert.Equal(7, Camera.Main!.OrthographicSize);
        }

        // The wait after the shot has now ended in both cases. After a loss it must not bring back
        // the in-game panel or aiming.
        _game.Run(1.1f);
        Assert.False(rifle.SceneObject.ActiveSelf);
        Assert.Equal(7, Camera.Main!.OrthographicSize);
        Assert.Equal(!throughTheHostage, _game.Manager.inGamePanel!.IsShown);
        Assert.Equal(!throughTheHostage, _game.Aim.active);
        Assert.Equal(throughTheHostage ? Outcome.Lose : Outcome.Open, _game.Outcome);
        // A second use shows whether the rifle can still be raised: it can while the level is
        // open, and the call does nothing visible once it is lost.
        _game.Manager.UseSniperRifle();
        Assert.Equal(!throughTheHostage, rifle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Retrying_with_the_scope_up_puts_it_away()
    {
        _game.AddLevel(Hero.Umbrane, 1, maxShoot: 1);
        _game.Play(Hero.Umbrane, 1);
        _game.Manager.UseSniperRifle();
        // No step follows, so the retry itself has to lower the scope, reset the camera from 6 to
        // 7 and turn aiming back on.
        _game.Manager.Retry();

        Assert.False(_game.Manager.sniperRifle!.active);
        Assert.Equal(7, Camera.Main!.OrthographicSize);
        Assert.True(_game.Aim.active);
    }
}
