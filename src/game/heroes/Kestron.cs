using System.Collections;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Characters;

/// <summary>
/// The second hero: raises his launcher towards the aim, fires a rocket from his hand with the force the drag gave
/// it, and lowers his arm again.
/// </summary>
public sealed class Kestron : Hero
{
    private const float RaiseDelay = 0.4f;
    private const float RaiseSeconds = 0.4f;
    private const float LoweredWeight = 0.5f;
    private const float LaunchDelay = 0.05f;
    private const float BodyBackDelay = 0.01f;
    private const float ReadyDelay = 1;
    private const float LowerDelay = 0.4f;
    private const float LowerSeconds = 0.5f;
    private const float IdleDelay = 0.4f;
    private const float NormaliseEpsilon = 0.00001f;

    /// <summary>A hero without a rigged hand fires from this high above his feet.</summary>
    private const float ChestHeight = 0.7f;

    /// <summary>The hand the rockets leave from.</summary>
    public Transform? handPosition;

    /// <summary>A shot is under way; the aim waits for it.</summary>
    public bool isShooting;

    private Routine? _resetAnimation;
    private AimIK? _aimIK;

    public static Kestron? Instance { get; internal set; }

    public override Carom.Hero Kind => Carom.Hero.Kestron;

    /// <summary>The world place of the firing hand.</summary>
    public Vector3 HandPoint => handPosition?.Position ?? Transform.Position + new Vector3(0, ChestHeight, 0);

    /// <summary>How far the arm points at its target, from 0 (the animation's own) to 1.</summary>
    public float AimWeight => _aimIK?.weight ?? 0;

    public override void PrepareWeapon()
    {
        Log.Info("PrepareWeapon");
        SoundManager.Instance?.PlaySfx(Sfx.RocketPrepare, 1);
        SetAnimation(CharacterAnimation.IsAim);
    }

    /// <summary>Points the arm at <paramref name="aimPoint"/>, raising it after a moment.</summary>
    public async Task ControlAimIK(Transform aimPoint)
    {
        aimPoint.LocalPosition = aimPoint.LocalPosition with { Z = 0 };
        if (_aimIK == null)
            return;
        _aimIK.target = aimPoint;
        _aimIK.Enabled = true;
        _aimIK.weight = 0;
        await Delays.Seconds(RaiseDelay, SceneObject);
        if (this.Exists())
            TweenWeight(1, RaiseSeconds);
    }

    public void CheckAndIncreaseAimIKPosWeight()
    {
        if (_aimIK != null && _aimIK.weight > 0 && _aimIK.weight <= LoweredWeight)
            TweenWeight(1, RaiseSeconds);
    }

    public void DecreaseAimIKPosWeight() => TweenWeight(LoweredWeight, RaiseSeconds);

    /// <summary>A release with no aim line: nothing is fired and the arm drops at once.</summary>
    public void SetIdle()
    {
        SetAnimation(CharacterAnimation.IsIdle);
        _aimIK?.Enabled = false;
    }

    /// <summary>Fires <paramref name="weapon"/> at the aim point <paramref name="dir"/> with the drag's force.</summary>
    public void Shoot(Vector2 dir, float force, Weapon? weapon)
    {
        Log.Info("Shoot");
        isShooting = true;
        // Counted before the rocket leaves, so the level knows at once that a shot is out.
        GameManager.Instance?.AddShootCount();
        StartRoutine(DoShoot(dir, force, weapon));
        StopRoutine(_resetAnimation);
        _resetAnimation = StartRoutine(ResetAnimation());
    }

    public override void Happy()
    {
        if (RagDollOn)
            return;
        SetAnimation(CharacterAnimation.IsHappy);
        SoundManager.Instance?.PlaySfx(Sfx.HeroHappy, 1);
        _aimIK?.Enabled = false;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    }

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        _aimIK = GetComponentInChildren<AimIK>(includeInactive: true);
        AimIK = _aimIK;
        // The rocket leaves from the hand that holds the launcher, wherever the aimed arm has carried it.
        handPosition ??= _aimIK?.hand;
        UseSkin();
    }

    private IEnumerator DoShoot(Vector2 dir, float force, Weapon? weapon)
    {
        // The body steps out of the rocket's way while it leaves the hand.
        var collider = GetComponent<Collider>();
        var body = GetComponent<Body>();
        SetSolid(collider, body, false);
        var hand = HandPoint;
        var from = new Vector2(hand.X, hand.Y);
        yield return Wait.Seconds(LaunchDelay);
        var towards = dir - from;
        var direction = towards.Length() > NormaliseEpsilon ? Vector2.Normalize(towards) : Vector2.Zero;
        if (weapon != null)
            weapon.Shoot(from, direction * force);
        else
        {
            // Only a level that allows no shots gets here: the shot still ends, so the level is still decided.
            GameManager.Instance?.OnShootEnd();
        }

        yield return Wait.Seconds(BodyBackDelay);
        SetSolid(collider, body, !RagDollOn);
        yield return Wait.Seconds(ReadyDelay);
        isShooting = false;
    }

    private IEnumerator ResetAnimation()
    {
        yield return Wait.Seconds(LowerDelay);
        TweenWeight(0, LowerSeconds);
        yield return Wait.Seconds(IdleDelay);
        SetAnimation(CharacterAnimation.IsIdle);
        _aimIK?.Enabled = false;
    }

    private static void SetSolid(Collider? collider, Body? body, bool solid)
    {
        collider?.Enabled = solid;
        if (body == null)
            return;
        body.isKinematic = !solid;
        body.ApplySettings();
    }

    private void TweenWeight(float to, float seconds)
    {
        if (_aimIK is not { } ik)
            return;
        Tweens.Float(SceneObject, () => ik.weight, to, seconds, weight => ik.weight = weight);
    }
}
