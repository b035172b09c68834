using System.Collections;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Characters;

/// <summary>The first hero: raises its arm towards the aim and throws the spinning blade from its hand.</summary>
public sealed partial class Umbrane : LaunchingHero
{
    private const float LaunchDelay = 0.1f;
    private const float BodyBackDelay = 0.05f;
    private const float ReadyDelay = 0.05f;
    private const float IdleDelay = 0.5f;
    private const float RaiseSeconds = 0.5f;
    private const float ReturnSeconds = 0.4f;
    private const float LoweredWeight = 0.5f;

    /// <summary>A throw is under way; the aim waits for it.</summary>
    public bool isThrowing;

    private Routine? _resetAnimation;

    public static Umbrane? Instance { get; internal set; }

    public override Carom.Hero Kind => Carom.Hero.Umbrane;

    public override void PrepareWeapon()
    {
        Log.Info("PrepareWeapon");
        SoundManager.Instance?.PlaySfx(Sfx.TalonetPrepare, 1);
        SetAnimation(CharacterAnimation.IsAim);
    }

    public void ControlAimIK(Transform aimPoint)
    {
        if (PointArmAt(aimPoint))
            TweenWeight(1, RaiseSeconds);
    }

    public void DecreaseAimIKPosWeight() => TweenWeight(LoweredWeight, ReturnSeconds);

    public void CheckAndIncreaseAimIKPosWeight()
    {
        if (AimIK != null && AimIK.weight <= LoweredWeight)
            TweenWeight(1, ReturnSeconds);
    }

    /// <summary>Throws <paramref name="weapon"/> towards the aim point <paramref name="dir"/>, in world units.</summary>
    public void Throw(Vector2 dir, Weapon? weapon)
    {
        Log.Info("Throw");
        isThrowing = true;
        AimIK?.Enabled = false;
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
        SetUpHero();
    }

    private IEnumerator DoThrow(Vector2 dir, Weapon? weapon)
    {
        yield return Launch(dir, weapon, LaunchDelay, BodyBackDelay, static direction => direction, Sfx.UmbraneThrow);
        yield return Wait.Seconds(ReadyDelay);
        isThrowing = false;
    }

    private IEnumerator ResetAnimation()
    {
        yield return Wait.Seconds(IdleDelay);
        SetAnimation(CharacterAnimation.IsIdle);
    }
}
