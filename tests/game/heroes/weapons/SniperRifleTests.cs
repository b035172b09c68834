/*
 * Plays the sniper rifle by pointer: the scope is taken up, dragged over a point and fired by
 * letting go. The constructor starts a level with two enemies and a hostage for each test, and one
 * test replaces it with a level of its own. Most tests run TakeTheRifle, then FireAt, then
 * AssertPlayComesBackAfterASecond, and the rifle has to be active before the press. The checks
 * cover who dies, what the manager counts and how the camera, aiming and panel return.
 */
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes;

public sealed class SniperRifleTests : IDisposable
{
    private static readonly Vector2 HeroAt = new(-3, -3.2f);
    private static readonly Vector2 EnemyAt = new(2, -3.2f);
    private static readonly Vector2 HostageAt = new(-1, 2);
    private static readonly (string, Vector2, Vector2) Floor = ("ground", new(0, -4.5f), new(12, 0.4f));
    private readonly BladeGame _game = new();

    public SniperRifleTests() => _game.Play(maxShoot: 2, HeroAt, Floor, ("enemy", EnemyAt, default),
        ("enemy", new(3, 2), default), ("hostage", HostageAt, default));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Letting_go_of_the_scope_over_an_enemy_kills_it_and_play_comes_back_a_second_later()
    {
        TakeTheRifle();
        Assert.Equal(6, Camera.Main!.OrthographicSize);

        FireAt(EnemyAt);

        var enemy = _game.Enemies[0];
        Assert.True(enemy.isDead && enemy.killedByPowerItem);
        Assert.Equal(1u, _game.Manager.enemyDieCount);
        // A rifle kill adds to the dead but takes none of the level's two shots.
        Assert.Equal(0u, _game.Manager.shootCount);
        Assert.Contains(Sfx.SniperShoot, _game.Game.Sounds);
        Assert.Equal(new Vector3(EnemyAt, -10), Camera.Main.Transform.Position);
        AssertPlayComesBackAfterASecond();
    }

    [Fact]
    public void A_shot_at_nothing_or_at_a_corpse_only_logs_its_miss()
    {
        // The first enemy dies beforehand, so the loop fires once at empty air and once at a
        // corpse.
        _game.Game.Kill(_game.Enemies[0]);
        foreach (var at in new[] { new Vector2(0, 4), EnemyAt })
        {
            TakeTheRifle();
            // Clearing the log each round keeps the second shot from passing on the first one's
            // miss line.
            Log.Reset();
            FireAt(at);

            Assert.Contains(Log.Lines(), line => line.Text == "SniperRifle miss shoot");
            Assert.Equal(0u, _game.Manager.missingShootCount);
            AssertPlayComesBackAfterASecond();
        }
    }

    [Fact]
    public void A_living_body_knocked_flat_is_not_hit_through_its_bones()
    {
        var bone = EnemyAt + new Vector2(0, 0.4f);
        _game.Play(maxShoot: 2, HeroAt, Floor, ("enemy", EnemyAt, default), ("bone", bone, new(0.6f, 0.6f)),
            ("enemy", new(3, 2), default));
        var enemy = _game.Enemies[0];
        // The enemy is knocked down but still alive, and the shot then goes to the bone 0.4 above
        // where he was placed.
        enemy.SetAffectedAfterHit(Vector3.UnitX);
        TakeTheRifle();
        Log.Reset();
        FireAt(bone);

        Assert.False(enemy.isDead);
        Assert.Contains(Log.Lines(), line => line.Text == "SniperRifle miss shoot");
        AssertPlayComesBackAfterASecond();
    }

    [Fact]
    public void The_scope_fires_once_and_a_press_without_a_drag_fires_where_it_stands()
    {
        TakeTheRifle();
        _game.Press(Vector2.Zero);
        _game.Release(Vector2.Zero);
        Assert.False(_game.Rifle.active);

        // The second press and release must add no further "Shoot" line, which Assert.Single
        // checks.
        _game.Press(Vector2.Zero);
        _game.Release(Vector2.Zero);
        Assert.Single(Log.Lines(), line => line.Text == "Shoot");
    }

    [Fact]
    public void A_shot_that_loses_the_level_leaves_the_lose_menu_alone()
    {
        TakeTheRifle();
        FireAt(HostageAt);
        Assert.Equal(Outcome.Lose, _game.Game.Outcome);

        // 1.1 seconds is past the moment play would normally come back, so aiming or the panel
        // returning over the lose menu would show by now.
        _game.Run(1.1f);
        Assert.False(_game.Rifle.SceneObject.ActiveSelf);
        Assert.False(_game.Aim.active);
        Assert.False(_game.Manager.inGamePanel!.IsShown);
        Assert.Equal(Outcome.Lose, _game.Game.Outcome);
    }

    [Fact]
    public void A_loss_while_the_scope_is_up_puts_it_away_and_it_fires_no_more()
    {
        TakeTheRifle();
        _game.Press(Vector2.Zero);
        // The hostage dies between press and release, so the level is lost with the scope still
        // held.
        _game.Game.Kill(_game.Game.Hostages[0]);
        _game.Release(Vector2.Zero);

        Assert.False(_game.Rifle.SceneObject.ActiveSelf || _game.Rifle.active);
        Assert.Equal(7, Camera.Main!.OrthographicSize);
        Assert.DoesNotContain(Log.Lines(), line => line.Text == "Shoot");
        Assert.False(_game.Enemies[0].isDead);
    }

    private void TakeTheRifle()
    {
        _game.Manager.UseSniperRifle();
        _game.Step();
        Assert.True(_game.Rifle.active && _game.Rifle.SceneObject.ActiveSelf);
        Assert.False(_game.Aim.active);
    }

    /// <summary>Picks the scope up in the middle, drags it over the point and lets go there.</summary>
    private void FireAt(Vector2 world)
    {
        // The press has to land on the scope, so it starts from wherever the rifle stands now.
        var scope = new Vector2(_game.Rifle.Transform.Position.X, _game.Rifle.Transform.Position.Y);
        _game.Press(scope);
        _game.MoveTo(world);
        _game.Release(world);
    }

    private void AssertPlayComesBackAfterASecond()
    {
        // The two runs bracket the one second: at 0.9 the scope is still up, and at 1.05 it has
        // gone.
        _game.Run(0.9f);
        Assert.False(_game.Aim.active);
        Assert.True(_game.Rifle.SceneObject.ActiveSelf);
        _game.Run(0.15f);
        Assert.False(_game.Rifle.SceneObject.ActiveSelf);
        Assert.Equal(7, Camera.Main!.OrthographicSize);
        Assert.True(_game.Aim.active);
        Assert.True(_game.Manager.inGamePanel!.IsShown);
        // The shot leaves the camera over its target, so it is put back in the middle for a caller
        // that fires again.
        Camera.Main.Transform.Position = new Vector3(0, 0, -10);
    }
}
