using System.Collections;
using Carom.Blocks;
using Carom.Characters;
using Carom.Manager;
using Carom.Utils;

namespace Carom.Weapons;

/// <summary>
/// The first hero's spinning blade. It bounces off the ground, metal and explosives up to its allowance, kills
/// every character it meets while it flies on, and ends in what catches it. Each flight ends once, and its end
/// always moves the level's decision on.
/// </summary>
public sealed class Talonet : Weapon, IContactHandler
{
    /// <summary>The launch impulse is this share of <see cref="force"/> along the unit direction.</summary>
    private const float ImpulseShare = 0.3f;

    private const float SpinDegreesPerFrame = 100;
    private const long LaunchVibration = 60;
    private const long HitVibration = 40;
    private const float LaunchShakePower = 0.08f;
    private const float LaunchShakeSeconds = 0.08f;

    private const float WallVolume = 0.8f;

    public int maxBouncingCount = 10;
    public float force = 200;

    private int _bouncingCount;
    private Body? _rigidbody;
    private Collider? _collider;
    private TrailRenderer? _trailRenderer;
    private Routine? _rotate;
    private bool _hitCharacter;
    private BodyPart? _missByHitBodyPart;
    private bool _ended;

    /// <summary>Bounces of the current flight.</summary>
    public int BouncingCount => _bouncingCount;

    /// <summary>The flight is over: the blade has gone, or sticks where it was caught.</summary>
    public bool Ended => _ended;

    public override void Shoot(Vector2 pos, Vector2 target)
    {
        _bouncingCount = 0;
        Transform.LocalPosition = new Vector3(pos, 0);
        SceneObject.SetActive(true);
        _rigidbody?.AddImpulse(new Vector3(target * ImpulseShare * force, 0));
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(target.Y, target.X));
        _rigidbody?.AngularVelocity = Vector3.Zero;
        isUsed = true;
        Vibration.Vibrate(LaunchVibration);
        CameraShake.Instance?.Shake(LaunchShakePower, LaunchShakeSeconds);
    }

    public override void DestroyByLaser()
    {
        if (_ended)
            return;
        DisablePhysic();
        SceneObject.SetActive(false);
        End(miss: true);
    }

    public void DisablePhysic()
    {
        _collider?.Enabled = false;
        if (_rigidbody != null)
        {
            _rigidbody.isKinematic = true;
            _rigidbody.ApplySettings();
        }

        StopRoutine(_rotate);
        _rotate = null;
        _trailRenderer?.Enabled = false;
    }

    void IContactHandler.OnCollisionEnter(Collision collision)
    {
        if (_ended)
            return;
        switch (collision.SceneObject.Tag)
        {
            case "Ground" or "MetalBlock":
                HitSolid(collision);
                break;
            case "ImpalingBlock":
                Impale(collision);
                break;
            case "BreakableBlock":
                collision.SceneObject.GetComponent<BreakableBlock>()?.Break().Forget();
                DisablePhysic();
                SceneObject.SetActive(false);
                Vibration.Vibrate(HitVibration);
                End(miss: true);
                break;
            case "TNTBlock":
                HitExplosive(collision);
                break;
            case "Enemy" or "Civilian" or "Player":
                HitCharacter(collision);
                break;
            case "BodyPart":
                HitBodyPart(collision);
                break;
            case "ChainLink":
                Vanish();
                End(miss: true);
                collision.SceneObject.GetComponent<ChainLink>()?.BreakLink();
                break;
            case "RestrictedArea":
                Vanish();
                End(miss: true);
                break;
        }
    }

    protected override void Awake()
    {
        _rigidbody = GetComponent<Body>();
        _collider = GetComponent<Collider>();
        _trailRenderer = GetComponentInChildren<TrailRenderer>(includeInactive: true);
    }

    protected override void Start() => _rotate = StartRoutine(Spin());

    private IEnumerator Spin()
    {
        while (true)
        {
            Transform.Rotate(new Vector3(0, 0, SpinDegreesPerFrame));
            // The next frame: a wait made anew in every frame of the flight would be garbage.
            yield return null;
        }
    }

    private void HitSolid(Collision collision)
    {
        _bouncingCount++;
        if (collision.SceneObject.CompareTag("MetalBlock"))
            SoundManager.Instance?.PlaySfx(Sfx.TalonetHitMetal, 1);
        else
        {
            SoundManager.Instance?.PlaySfx(Sfx.TalonetHitWall, WallVolume);
            VfxManager.Instance?.AddDustWhenBulletHitWallEffect(collision.Transform,
                collision.Other.ClosestPointOnBounds(Transform.Position));
        }

        Vibration.Vibrate(HitVibration);
        if (_bouncingCount <= maxBouncingCount && !_hitCharacter)
            return;
        Vanish();
        End(miss: true);
    }

    private void Impale(Collision collision)
    {
        DisablePhysic();
        var block = collision.SceneObject.GetComponentInParent<ImpalingBlock>();
        var at = collision.Other.ClosestPointOnBounds(Transform.Position);
        Transform.SetParent((block?.Transform ?? collision.Transform));
        Transform.Position = at;
        Vibration.Vibrate(HitVibration);
        End(miss: true);
        SoundManager.Instance?.PlaySfx(Sfx.TalonetHitImpaling, 1);
    }

    private void HitExplosive(Collision collision)
    {
        _bouncingCount++;
        var ends = _bouncingCount > maxBouncingCount || _hitCharacter;
        if (ends)
            Vanish();
        // The miss is counted before the blast, whose victims may then decide the level.
        if (ends)
            End(miss: true);
        if (collision.SceneObject.GetComponent<TNTBlock>() is { } tnt)
            ExplodeAfterTurn(tnt).Forget();
    }

    /// <summary>
    /// The block goes off a frame later: a collider that went now would let the blade fly straight through it, and
    /// the blade bounces off the block it sets off.
    /// </summary>
    private static async Task ExplodeAfterTurn(TNTBlock tnt)
    {
        await Delays.NextFrame(tnt.SceneObject);
        tnt.Explode();
    }

    private void HitCharacter(Collision collision)
    {
        if (collision.SceneObject.GetComponent<Character>() is not { } character)
            return;
        var velocity = _rigidbody?.Velocity ?? Vector3.Zero;
        character.isDead = true;
        character.killedByWeaponId = id;
        character.SetAffectedAfterHit(velocity);
        GameManager.Instance?.OnKillCharacter(character);
        SoundManager.Instance?.PlaySfx(Sfx.TalonetHitCharacter, 1);
        // The blood bursts on along the blade's way.
        if (GlobalVariable.GameData.BloodEffectEnable &&
            VfxManager.Instance?.AddEffect(collision.Contact.Point, EffectType.BloodDirectional) is { } blood)
            blood.Transform.Rotation = Turns.UpAlong(velocity);
        _hitCharacter = true;
    }

    private void HitBodyPart(Collision collision)
    {
        if (collision.SceneObject.GetComponent<BodyPart>() is not { } part)
            return;
        // The bone sprays back towards the thrower, and the spray stays with the bone as it falls.
        if (GlobalVariable.GameData.BloodEffectEnable &&
            VfxManager.Instance?.AddEffect(collision.Contact.Point, EffectType.BloodSpray) is { } spray)
        {
            spray.Transform.SetParent(part.Transform, keepWorldPlace: true);
            spray.Transform.Rotation = Turns.UpAlong(-(_rigidbody?.Velocity ?? Vector3.Zero));
        }

        Vanish();
        if (!_hitCharacter)
        {
            SoundManager.Instance?.PlaySfx(Sfx.TalonetHitCharacter, 1);
            _hitCharacter = true;
        }

        var miss = false;
        if (part.character is { } character)
        {
            if (!character.isDead)
            {
                character.isDead = true;
                character.killedByWeaponId = id;
                GameManager.Instance?.OnKillCharacter(character);
            }
            else if (_missByHitBodyPart == null &&
                (character.killedByBomb || character.killedByHit || character.killedByWeaponId != id))
            {
                // Someone else's corpse: the blade did nothing with this shot.
                miss = true;
                _missByHitBodyPart = part;
            }
        }

        End(miss);
    }

    /// <summary>The blade leaves the level: hidden, its trail gone.</summary>
    private void Vanish()
    {
        _trailRenderer?.Clear();
        SceneObject.SetActive(false);
    }

    /// <summary>The flight is over: a miss is reported when it did nothing, and the level may now be decided.</summary>
    private void End(bool miss)
    {
        _ended = true;
        if (miss)
            GameManager.Instance?.OnMissingShoot();
        GameManager.Instance?.OnShootEnd();
    }
}
