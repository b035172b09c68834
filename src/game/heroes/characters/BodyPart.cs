/*
 * Turns a bone's collisions into effects on the character that owns it: death in a restricted
 * area, a lit fuse on a TNT block, or one thud when the dead body lands.
 */
using Carom.Blocks;
using Carom.Manager;

namespace Carom.Characters;

/// <summary>One bone of a ragdoll: relays what the bone meets to its character.</summary>
public sealed class BodyPart : Component, IContactHandler
{
    private const float FallSoundVolume = 0.8f;
    private const float FuseDelay = 0.1f;

    /// <summary>
    /// Set by the character's Awake on the bones beneath it; while null, contacts are ignored.
    /// </summary>
    public Character? character;

    private Body? _rigidbody;

    public Body? Body => _rigidbody;

    public void OnCollisionEnter(Collision collision)
    {
        if (character == null)
            return;
        var other = collision.Other;
        if (other.CompareTag("RestrictedArea"))
        {
            // Several bones may enter the area; only the first reports the death.
            if (character.isDead)
                return;
            character.isDead = true;
            character.killedByHit = true;
            GameManager.Instance?.OnKillCharacter(character);
        }
        else if (other.CompareTag("TNTBlock"))
        {
            // Living or dead, the bone sets it off, unless explode is already set.
            if (other.GetComponent<TNTBlock>() is { explode: false } tnt)
                tnt.ExplodeDelay(FuseDelay).Forget();
        }
        else if (other.CompareTag("Ground") && character is { isDead: true, playedFallAndHitSfx: false })
        {
            var thuds = other.GetComponent<FallPlace>() != null ||
                (character.isPullAndFly && other.GetComponent<Wall>() != null);
            // Leaves the flag clear, so a later landing can still sound.
            if (!thuds)
                return;
            SoundManager.Instance?.PlaySfx(Sfx.CharacterHitGround, FallSoundVolume);
            character.playedFallAndHitSfx = true;
        }
    }

    protected override void Awake() => _rigidbody = GetComponent<Body>();
}
