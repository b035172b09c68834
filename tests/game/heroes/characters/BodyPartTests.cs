/*
 * Drops a limp enemy onto a block one unit below it and watches what the first contact sets off.
 * Moving the body and then setting it on fire starts the fall; the components on the block and the
 * enemy's own flags decide the result.
 */
using Carom.Blocks;
using Carom.Characters;

namespace Carom.Tests.Game.Heroes.Characters;

/// <summary>What a ragdoll's bones do when they land: a thud on fall places, a fuse lit on TNT.</summary>
public sealed class BodyPartTests : IDisposable
{
    private readonly CharacterRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_dead_body_thuds_once_on_a_fall_place_or_after_a_fly_kick_on_a_wall(bool fallPlace, bool flyKick,
        bool thuds)
    {
        var landing = CharacterRoom.Wall(new(3, -3.5f), new(2, 0.5f), "Ground");
        if (fallPlace)
            landing.AddComponent<FallPlace>();
        // The one switch adds the wall here and marks the enemy as flying below, so the third case
        // needs both.
        if (flyKick)
            landing.AddComponent<Wall>();
        var enemy = _room.Enemy;
        enemy.isPullAndFly = flyKick;
        enemy.GetComponent<Body>()!.Position = new Vector3(3, -2.5f, 0);
        enemy.SetAffectedByFire();
        _room.Game.Sounds.Clear();

        _room.Game.Run(2);

        // Several bones land, yet one thud is expected: the flag checked next belongs to the whole
        // character.
        Assert.Equal(thuds ? 1 : 0, _room.Game.Sounds.Count(sound => sound == Sfx.CharacterHitGround));
        Assert.Equal(thuds, enemy.playedFallAndHitSfx);
    }

    [Fact]
    public void A_bone_landing_on_tnt_lights_its_fuse()
    {
        var tnt = CharacterRoom.Wall(new(3, -3.5f), new(1, 0.5f), "TNTBlock").AddComponent<TNTBlock>();
        var enemy = _room.Enemy;
        enemy.GetComponent<Body>()!.Position = new Vector3(3, -2.5f, 0);
        enemy.SetAffectedByFire();

        // The wait itself is the check, so no assertion follows.
        _room.Game.RunUntil(() => tnt.explode, "the explosive has gone off", seconds: 2);
    }

    [Fact]
    public void A_hero_cheers_in_the_heros_voice()
    {
        _room.Game.Sounds.Clear();
        _room.Game.Hero!.Happy();

        Assert.Equal([Sfx.HeroHappy], _room.Game.Sounds);
        Assert.Equal("IsHappy", _room.Game.Hero.CurrentAnimation);
    }
}
