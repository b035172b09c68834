/*
 * Covers two ends of the telekinesis grab, in a room with two enemies: a burst body that strikes a
 * bystander, and a held body that is set moving. Both tests set isPinched by hand instead of
 * playing the hero's gesture, then step the game until contact or motion has its effect.
 */
using Carom.Characters;

namespace Carom.Tests.Game.Heroes.Characters;

/// <summary>A character the telekinesis hero has grabbed: flung into others it kills them, and it bursts itself.</summary>
public sealed class GrabTests : IDisposable
{
    private readonly CharacterRoom _room = new(enemies: 2);

    public void Dispose() => _room.Dispose();

    [Fact]
    public void A_body_flung_by_the_grab_kills_every_living_character_it_touches()
    {
        var (flung, struck) = (_room.Game.Enemies[0], _room.Game.Enemies[1]);
        flung.isPinched = true;
        flung.SetAffectedWhenExplosionAfterPinched();
        Assert.True(flung.isDead);
        Assert.Equal(1u, _room.Game.Manager.enemyDieCount);

        // The bones are given a rightward speed directly, so the hit on the second enemy does not
        // depend on how the burst scatters them.
        foreach (var bone in flung.RagDollBodies)
            bone.Velocity = new Vector3(6, 1, 0);
        _room.Game.RunUntil(() => struck.isDead, "the struck enemy is dead", seconds: 2);

        Assert.True(struck.killedByHit);
        Assert.True(struck.RagDollOn);
        Assert.Equal(2u, _room.Game.Manager.enemyDieCount);
    }

    [Fact]
    public void A_held_character_knocked_into_motion_bursts_but_a_still_one_does_not()
    {
        var held = _room.Game.Enemies[0];
        held.isPinched = true;
        // The room turns gravity on for its characters. Without this line the held enemy could
        // fall, and that motion would spoil the check that a still one survives.
        held.GetComponent<Body>()!.useGravity = false;
        _room.Game.Run(1);
        Assert.False(held.isDead);

        // Half a unit a second is enough to burst a held character, and one step is enough to
        // notice it.
        held.SetVelocity(new Vector3(0, 0.5f, 0));
        _room.Game.Step();

        Assert.True(held.isDead);
        Assert.True(held.RagDollOn);
        // Three limbs fly off in the burst.
        Assert.Equal(2, held.GetComponentsInChildren<BallSocketJoint>(true).Count(joint =>
            new[] { "Shoulder_L", "Shoulder_R", "Head_M", "Hip_L", "Hip_R" }.Any(joint.Name.EndsWith)));
    }
}
