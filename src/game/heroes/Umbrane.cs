using System.Collections;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Characters;

/// <summary>The first hero: raises its arm towards the aim and throws the spinning blade from its hand.</summary>
public sealed partial class Umbrane : Hero
{
    private const float LaunchDelay = 0.1f;
    private const float BodyBackDelay = 0.05f;
    private const float ReadyDelay = 0.05f;
    private const float IdleDelay = 0.5f;
    private const float RaiseSeconds = 0.5f;
    private const float ReturnSeconds = 0.4f;
    private const float LoweredWeight = 0.5f;

    /// <summary>A hero without a rigged hand throws from this high above its feet.</summary>
    private const float ChestHeight = 0.7f;

    /// <summary>The throwing hand: where the aim starts and the blade leaves.</summary>
    public Transform? handPosition;

    /// <summary>A throw is under way; the aim waits for it.</summary>
    public bool isThrowing;

    private Routine? _resetAnimation;
    private AimIK? _aimIK;

    public static Umbrane? Instance { get; internal set; }

    public override Carom.Hero Kind => Carom.Hero.Umbrane;

    /// <summary>The world place of the throwing hand.</summary>
    public Vector3 HandPoint => handPosition?.Position ?? Transform.Position + new Vector3(0, ChestHeight, 0);

    /// <summary>How far the arm points at its target, from 0 (the animation's own) to 1.</summary>
    public float AimWeight => _aimIK?.weight ?? 0;

    public override void PrepareWeapon()
    {
        Log.Info("PrepareWeapon");
        SoundManager.Instance?.PlaySfx(Sfx.TalonetPrepare, 1);
        SetAnimation(CharacterAnimation.IsAim);
    }

    public void ControlAimIK(Transform aimPoint)
    {
        aimPoint.LocalPosition = aimPoint.LocalPosition with { Z = 0 };
        if (_aimIK == null)
            return;
        _aimIK.target = aimPoint;
        _aimIK.Enabled = true;
        _aimIK.weight = 0;
        TweenWeight(1, RaiseSeconds);
    }

    public void DecreaseAimIKPosWeight() => TweenWeight(LoweredWeight, ReturnSeconds);

    public void CheckAndIncreaseAimIKPosWeight()
    {
        if (_aimIK != null && _aimIK.weight <= LoweredWeight)
            TweenWeight(1, ReturnSeconds);
    }

    /// <summary>Throws <paramref name="weapon"/> towards the aim point <paramref name="dir"/>, in world units.</summary>
    public void Throw(Vector2 dir, Weapon? weapon)
    {
        Log.Info("Throw");
        isThrowing = true;
        _aimIK?.Enabled = false;
        GameManager.Instance?.AddShootCount();
        SetAnimation(CharacterAnimation.IsThrow);
        StartRoutine(DoThrow(dir, weapon));
        StopRoutine(_resetAnimation);
        _resetAnimation = StartRoutine(ResetAnimation());
    }

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        _aimIK = GetComponentInChildren<AimIK>(includeInactive: true);
        UseSkin();
    }

    private IEnumerator DoThrow(Vector2 dir, Weapon? weapon)
    {
        // The body steps out of the blade's way while it leaves the hand.
        var collider = GetComponent<Collider>();
        var body = GetComponent<Body>();
        SetSolid(collider, body, false);
        var hand = HandPoint;
        var from = new Vector2(hand.X, hand.Y);
        yield return Wait.Seconds(LaunchDelay);
        var towards = dir - from;
        var direction = towards.Length() > 0.00001f ? Vector2.Normalize(towards) : Vector2.Zero;
        if (weapon != null)
            weapon.Shoot(from, direction);
        else
        {
            // Only a level that allows no shots gets here: the throw still ends, so the level is still decided.
            GameManager.Instance?.OnShootEnd();
        }

        SoundManager.Instance?.PlaySfx(Sfx.UmbraneThrow, 1);
        yield return Wait.Seconds(BodyBackDelay);
        SetSolid(collider, body, !RagDollOn);
        yield return Wait.Seconds(ReadyDelay);
        isThrowing = false;
    }

    private IEnumerator ResetAnimation()
    {
        yield return Wait.Seconds(IdleDelay);
        SetAnimation(CharacterAnimation.IsIdle);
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
