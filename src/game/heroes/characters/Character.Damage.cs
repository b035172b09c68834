using Carom.Manager;

namespace Carom.Characters;

public abstract partial class Character
{
    /// <summary>A blow slower than this knocks the character over without killing it.</summary>
    private const float LethalHitSpeed = 2;

    private const float KickStrength = 80;
    private const float PinchedBlowForce = 1000;
    private const float PinchedBlowRadius = 5;
    private const int MaxSprays = 3;
    private const float SprayChance = 0.5f;

    /// <summary>Goes limp and takes the blow on every bone; a blow faster than 2 kills.</summary>
    public void SetAffectedAfterHit(Vector3 force)
    {
        RagDollModeOn();
        if (!isDead && force.Length() > LethalHitSpeed)
        {
            isDead = true;
            killedByHit = true;
        }

        foreach (var body in _ragDollRigidbodies)
            body.AddImpulse(force);
    }

    public void SetAffectedAfterHit(bool setDead)
    {
        RagDollModeOn();
        isDead = setDead;
    }

    public void SetAffectedBySniperRifle()
    {
        isDead = true;
        killedByPowerItem = true;
        RagDollModeOn();
    }

    public void SetAffectedByLaserTrap()
    {
        isDead = true;
        RagDollModeOn();
    }

    public void SetAffectedByFire()
    {
        isDead = true;
        RagDollModeOn();
    }

    /// <summary>The silk hero's kick sends the body along <paramref name="dir"/>.</summary>
    public void SetAffectAfterKick(Vector3 dir)
    {
        isDead = true;
        RagDollModeOn();
        var sprays = 0;
        foreach (var body in _ragDollRigidbodies)
        {
            body.AddImpulse(dir * KickStrength);
            MaybeSpray(body, body.Velocity, ref sprays);
        }
    }

    /// <summary>Struck by a body the telekinesis hero flung: thrown away from <paramref name="position"/>.</summary>
    public void SetAffectedAfterPinched(Vector3 position)
    {
        isDead = true;
        killedByHit = true;
        RagDollModeOn();
        foreach (var body in _ragDollRigidbodies)
            body.AddExplosionForce(PinchedBlowForce, position, PinchedBlowRadius);
    }

    /// <summary>Throws the body away from a blast. It marks no death: the blast does that itself.</summary>
    public void SetAffectedByExplosion(float force, Vector3 position, float radius)
    {
        RagDollModeOn();
        var sprays = 0;
        foreach (var body in _ragDollRigidbodies)
        {
            body.AddExplosionForce(force, position, radius);
            // The push lands in the next step; the body will be flying away from the blast.
            MaybeSpray(body, body.Position - position, ref sprays);
        }
    }

    /// <summary>
    /// Up to three sprays a call, each bone with an even chance, trailing behind the bone as it flies. With blood
    /// off no number is drawn, so the rest of the game plays out the same.
    /// </summary>
    private static void MaybeSpray(Body body, Vector3 heading, ref int sprays)
    {
        if (sprays >= MaxSprays || !BloodOn)
            return;
        if (Rng.Value > SprayChance)
            return;
        sprays++;
        if (VfxManager.Instance?.AddEffect(body.Position, EffectType.BloodSpray) is not { } spray)
            return;
        spray.Transform.SetParent(body.Transform, keepWorldPlace: true);
        spray.Transform.Rotation = Aim(-heading);
    }

    /// <summary>The turn that points an effect's emitting axis along <paramref name="direction"/>.</summary>
    protected static Quaternion Aim(Vector3 direction) => Utils.Turns.UpAlong(direction);
}
