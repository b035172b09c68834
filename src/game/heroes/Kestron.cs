using System.Collections;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Characters;

/// <summary>
/// The second hero: raises his launcher towards the aim, fires a rocket from his hand with the force the drag gave
/// it, and lowers his arm again.
/// </summary>
public sealed class Kestron : LaunchingHero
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

    /// <summary>A shot is under way; the aim waits for it.</summary>
    public bool isShooting;

    private Routine? _resetAnimation;

    public static Kestron? Instance { get; internal set; }

    public override Carom.Hero Kind => Carom.Hero.Kestron;

    public override void PrepareWeapon()
    {
        Log.Info("PrepareWeapon");
        SoundManager.Instance?.PlaySfx(Sfx.RocketPrepare, 1);
        SetAnimation(CharacterAnimation.IsAim);
    }

    /// <summary>Points the arm at <paramref name="aimPoint"/>, raising it after a moment.</summary>
    public async Task ControlAimIK(Transform aimPoint)
    {
        if (!PointArmAt(aimPoint))
            return;
        await Delays.Seconds(RaiseDelay, SceneObject);
        if (this.Exists())
            TweenWeight(1, RaiseSeconds);
    }

    public void CheckAndIncreaseAimIKPosWeight()
    {
        if (AimIK != null && AimIK.weight > 0 && AimIK.weight <= LoweredWeight)
            TweenWeight(1, RaiseSeconds);
    }

    public void DecreaseAimIKPosWeight() => TweenWeight(LoweredWeight, RaiseSeconds);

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
        AimIK?.Enabled = false;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    }

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        SetUpHero();
        // The rocket leaves from the hand that holds the launcher, wherever the aimed arm has carried it.
        handPosition ??= AimIK?.hand;
    }

    private IEnumerator DoShoot(Vector2 dir, float force, Weapon? weapon)
    {
        yield return Launch(dir, weapon, LaunchDelay, BodyBackDelay, direction => direction * force);
        yield return Wait.Seconds(ReadyDelay);
        isShooting = false;
    }

    private IEnumerator ResetAnimation()
    {
        yield return Wait.Seconds(LowerDelay);
        TweenWeight(0, LowerSeconds);
        yield return Wait.Seconds(IdleDelay);
        SetAnimation(CharacterAnimation.IsIdle);
        AimIK?.Enabled = false;
    }
}
