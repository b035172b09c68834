/*
 * Throws the hero's blade into small levels and checks what it does to each thing it meets: walls,
 * enemies, bones, spikes, wood, restricted areas, explosives and lasers. Each test lists its level
 * as kind, place and size for BladeGame.Play, throws with ThrowAt from the hand, lets the clock
 * run and then reads the blade, the enemies and the manager. The thread through them is the miss
 * counter: how the blade ends decides whether a miss is counted, and it must not be counted twice.
 */
using Carom.Blocks;
using Carom.Manager;
using Carom.Utils;
using Carom.Weapons;

namespace Carom.Tests.Game.Heroes;

public sealed class TalonetTests : IDisposable
{
    private static readonly Vector2 HeroAt = new(-3, -3.2f);
    private static readonly (string, Vector2, Vector2) Floor = ("ground", new(0, -4.5f), new(12, 0.4f));
    private static readonly (string, Vector2, Vector2) RightWall = ("ground", new(3.8f, 0), new(0.4f, 10));
    private readonly BladeGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh from the hero at each use, so adding (4, 0) gives a level throw to the right
    /// from where the hand is now.
    /// </summary>
    private Vector2 Hand => new(_game.Hero.HandPoint.X, _game.Hero.HandPoint.Y);

    [Fact]
    public void Ten_walls_bounce_the_blade_and_the_eleventh_ends_it_with_one_miss()
    {
        // Floor, ceiling and two walls close the room. The enemy at x 6 stands beyond the right
        // wall at 3.8, where the blade does not meet him.
        _game.Play(maxShoot: 1, HeroAt, Floor, RightWall, ("ground", new(0, 4.5f), new(12, 0.4f)),
            ("ground", new(-3.8f, 0), new(0.4f, 10)), ("enemy", new(6, -3.2f), default));
        _game.ThrowAt(Hand + new Vector2(3, 2.2f));
        // The blade gets 0.3 seconds to leave the hand before the hero's collider is switched off.
        _game.Run(0.3f);
        // The hero steps out of the room, so that only the walls are left to meet.
        _game.Hero.GetComponent<Collider>()!.Enabled = false;
        var blade = _game.Blade(0);

        _game.Game.RunUntil(() => blade.BouncingCount == 10, "the blade has bounced ten times");
        Assert.True(blade.SceneObject.ActiveSelf);
        Assert.Equal(0u, _game.Manager.missingShootCount);
        _game.Game.RunUntil(() => blade.Ended, "the blade has ended");

        // The wall that ends the blade is counted too, so the count stops at eleven although only
        // ten walls threw it back.
        Assert.Equal(11, blade.BouncingCount);
        Assert.False(blade.SceneObject.ActiveSelf);
        Assert.Equal(1u, _game.Manager.missingShootCount);
        Assert.Contains(Sfx.TalonetHitWall, _game.Game.Sounds);
    }

    [Fact]
    public void A_blade_kills_two_enemies_in_a_line_and_ends_at_the_next_wall_with_a_miss()
    {
        _game.Play(maxShoot: 1, HeroAt, Floor, RightWall, ("enemy", new(0, -3.2f), default),
            ("enemy", new(1.8f, -3.2f), default));
        _game.ThrowAt(Hand + new Vector2(4, 0));
        _game.Run(1);

        // Weapon id 0 marks a death by this blade; an enemy no weapon has killed carries -1.
        Assert.All(_game.Enemies, enemy => Assert.True(enemy.isDead && enemy.killedByWeaponId == 0));
        Assert.Equal(2u, _game.Manager.enemyDieCount);
        Assert.True(_game.Blade(0).Ended);
        // The two kills do not spare the blade its miss, since it still ends on a wall.
        Assert.Equal(1u, _game.Manager.missingShootCount);
        // The win takes a while to be declared, and the counted miss does not turn it into a loss.
        _game.Run(2.5f);
        Assert.Equal(GameCore.Outcome.Win, _game.Game.Outcome);
    }

    [Fact]
    public void A_kill_leaves_the_camera_still_once_the_throw_has_shaken_it()
    {
        var camera = Camera.Main!.Transform;
        camera.SceneObject.AddComponent<CameraShake>();
        _game.Play(maxShoot: 1, HeroAt, Floor, RightWall, ("enemy", new(2.5f, -3.2f), default));
        // The resting place is read before the throw, so any shake still running after the kill
        // counts as drift.
        var rest = camera.Position;
        var enemy = _game.Enemies.Single();

        _game.ThrowAt(Hand + new Vector2(4, 0));
        _game.Game.RunUntil(() => enemy.isDead, "the enemy is dead");
        // Keeps the largest distance over the twelve frames, as a shake may happen to pass through
        // the rest position on the last one.
        var drift = 0f;
        for (var frame = 0; frame < 12; frame++)
        {
            _game.Step();
            drift = MathF.Max(drift, Vector3.Distance(camera.Position, rest));
        }

        Assert.True(drift < 0.02f, $"the camera wandered {drift:0.000} from its rest after the kill");
    }

    /// <summary>
    /// The same throw meets the bone twice: once its owner falls to this blade and no miss is
    /// counted, and once he was already dead from a bomb and it is.
    /// </summary>
    [Theory]
    [InlineData(false, 0u)]
    [InlineData(true, 1u)]
    public void A_blade_ends_on_a_bone_and_misses_only_when_someone_else_killed_its_owner(bool blownUp,
        uint misses)
    {
        _game.Play(maxShoot: 2, HeroAt, Floor, RightWall, ("enemy", new(1, -3.2f), default),
            ("bone", new(0.4f, -2.5f), new(0.3f, 0.6f)), ("enemy", new(3, 2), default));
        var enemy = _game.Enemies[0];
        if (blownUp)
        {
            // Setting the flags alone counts nothing, so the death is also reported to the
            // manager. That is why the kill count is one in both rows, by the blade or by this
            // report.
            enemy.isDead = enemy.killedByBomb = true;
            _game.Manager.OnKillCharacter(enemy);
        }

        _game.ThrowAt(Hand + new Vector2(4, 0));
        _game.Run(0.5f);

        var blade = _game.Blade(0);
        Assert.True(blade.Ended && !blade.SceneObject.ActiveSelf);
        Assert.True(enemy.isDead);
        Assert.Equal(blownUp ? -1 : 0, enemy.killedByWeaponId);
        Assert.Equal(1u, _game.Manager.enemyDieCount);
        Assert.Equal(misses, _game.Manager.missingShootCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blade_bleeds_a_body_it_cuts_through_and_the_bone_it_ends_on_unless_blood_is_off(bool blood)
    {
        GlobalVariable.GameData.BloodEffectEnable = blood;
        // The blade flies right through the body at x 0 and then meets the bone at 1.9, in front
        // of the enemy at 2.5.
        _game.Play(maxShoot: 2, HeroAt, Floor, RightWall, ("enemy", new(0, -3.2f), default),
            ("enemy", new(2.5f, -3.2f), default), ("bone", new(1.9f, -2.5f), new(0.3f, 0.6f)),
            ("enemy", new(3, 2), default));
        _game.ThrowAt(Hand + new Vector2(4, 0));
        _game.Run(0.6f);

        var vfx = VfxManager.Instance!;
        // Pools may hold idle effects as well, so only those playing are taken as blood.
        var bursts = vfx.GetPoolByType(EffectType.BloodDirectional).Where(effect => effect.IsPlaying).ToList();
        var sprays = vfx.GetPoolByType(EffectType.BloodSpray).Where(effect => effect.IsPlaying).ToList();
        // Checked before the blood setting is looked at, so an empty result cannot come from a
        // throw that hit nobody.
        Assert.True(_game.Enemies[0].isDead && _game.Enemies[1].isDead);
        if (!blood)
        {
            Assert.Empty(bursts.Concat(sprays));
            return;
        }

        // The burst goes on with the blade; the spray comes back at the thrower, on the bone.
        Assert.True(Assert.Single(bursts).Transform.Up.X > 0.9f);
        var spray = Assert.Single(sprays);
        Assert.Equal("Bone", spray.Transform.Parent!.SceneObject.Name);
        Assert.True(spray.Transform.Up.X < -0.9f);
    }

    [Fact]
    public void A_blade_sticks_in_spikes_where_it_hit_and_a_laser_later_takes_no_second_miss()
    {
        _game.Play(maxShoot: 2, HeroAt, Floor, ("impaling", new(1.5f, -2.5f), new(0.6f, 2)),
            ("enemy", new(3, 2), default));
        _game.ThrowAt(Hand + new Vector2(4, 0));
        _game.Run(0.5f);

        var blade = _game.Blade(0);
        var spikes = _game.Game.Levels.currentDynamicObjects!.GetComponentInChildren<ImpalingBlock>()!;
        Assert.True(blade.Ended && blade.SceneObject.ActiveSelf);
        Assert.Same(spikes.Transform, blade.Transform.Parent);
        // The spikes are centred at 1.5 and 0.6 wide, so their left face is at 1.5 - 0.3 = 1.2,
        // which is where the blade stays.
        Assert.Equal(1.2f, blade.Transform.Position.X, 0.01f);
        Assert.False(blade.GetComponent<Collider>()!.Enabled);
        Assert.Equal(1u, _game.Manager.missingShootCount);
        Assert.Contains(Sfx.TalonetHitImpaling, _game.Game.Sounds);

        // The blade has already ended and been counted, so the laser must leave the count at one.
        blade.DestroyByLaser();
        Assert.Equal(1u, _game.Manager.missingShootCount);
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("restricted")]
    public void What_catches_the_blade_ends_it_with_one_miss(string kind)
    {
        // Either kind stands as the same slab, from x 0.7 to 1.3, in the way of the level throw.
        _game.Play(maxShoot: 2, HeroAt, Floor, RightWall, (kind, new(1, -2.5f), new(0.6f, 2)),
            ("enemy", new(3, 2), default));
        _game.ThrowAt(Hand + new Vector2(4, 0));
        _game.Run(1);

        var blade = _game.Blade(0);
        Assert.True(blade.Ended && !blade.SceneObject.ActiveSelf);
        Assert.Equal(1u, _game.Manager.missingShootCount);
    }

    [Fact]
    public void A_blade_bounces_off_explosives_and_sets_them_off()
    {
        _game.Play(maxShoot: 2, HeroAt, Floor, ("tnt", new(1, -2.5f), default), ("enemy", new(3, 3), default));
        var tnt = _game.Game.Levels.currentDynamicObjects!.GetComponentInChildren<TNTBlock>()!;
        _game.ThrowAt(Hand + new Vector2(4, 0));
        var blade = _game.Blade(0);
        _game.Game.RunUntil(() => blade.BouncingCount == 1, "the blade has bounced once");
        // One more frame passes after the bounce before the explosive is looked at.
        _game.Step();

        Assert.True(tnt.explode);
        Assert.True(blade.SceneObject.ActiveSelf && !blade.Ended);
        // The throw went right, so a negative x speed shows the blade was turned back.
        Assert.True(blade.GetComponent<Body>()!.Velocity.X < 0);
        Assert.Equal(0u, _game.Manager.missingShootCount);
    }

    [Fact]
    public void A_laser_takes_a_flying_blade_with_one_miss()
    {
        _game.Play(maxShoot: 2, HeroAt, Floor, RightWall, ("enemy", new(3, 2), default));
        _game.ThrowAt(Hand + new Vector2(4, 0));
        // At 0.15 seconds the blade is still on its way, so the laser is what ends it.
        _game.Run(0.15f);
        Weapon blade = _game.Blade(0);

        blade.DestroyByLaser();
        // The extra second would bring out a second miss if the blade flew on to the wall.
        _game.Run(1);

        Assert.False(blade.SceneObject.ActiveSelf);
        Assert.Equal(1u, _game.Manager.missingShootCount);
    }
}
