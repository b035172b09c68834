using System.Collections;
using Carom.Manager;

namespace Carom.Characters;

/// <summary>
/// The fourth hero. She throws nothing: her hands glow, and with them she lifts a character or a block, carries it
/// and flings it. The grab itself is the aim controller's; here are the pose, the glow, the raised arm and the
/// count of one shot for every grab that ends.
/// </summary>
public sealed partial class Zorvia : Hero
{
    private const float HideHandsDelay = 0.25f;
    private const float RaiseDelay = 0.3f;
    private const float RaiseSeconds = 0.3f;
    private const float LowerDelay = 0.2f;
    private const float LowerSeconds = 0.5f;
    private const float IdleAfterLowering = 0.3f;

    /// <summary>The glow sits on the palm side of each hand, small against the root's scale of five.</summary>
    private static readonly Vector3 RightHandGlow = new(-0.0129f, 0, -0.005f);

    private static readonly Vector3 LeftHandGlow = new(0.0129f, 0, -0.005f);
    private static readonly Vector3 HandGlowScale = new(0.05f);

    /// <summary>The hand bones; a hero built without them is given the rig's wrists.</summary>
    public Transform? rightHand;

    public Transform? leftHand;

    /// <summary>The skill pose is on: from the start of a grab until the arm has come down after it.</summary>
    public bool isUsingSkill;

    private AimIK? _aimIK;
    private Routine? _resetAnimation;
    private readonly List<SceneObject> _handsEffect = [];

    public static Zorvia? Instance { get; internal set; }

    public override Carom.Hero Kind => Carom.Hero.Zorvia;

    /// <summary>How far the arm points at what it holds, from 0 (the animation's own) to 1.</summary>
    public float AimWeight => _aimIK?.weight ?? 0;

    public bool AimIKEnabled => _aimIK is { Enabled: true };

    /// <summary>The two hand glows, right hand first.</summary>
    public IReadOnlyList<SceneObject> HandsEffect => _handsEffect;

    public override void PrepareWeapon()
    {
        Log.Info("PrepareWeapon");
        isUsingSkill = true;
        SetAnimation(CharacterAnimation.IsAim);
        StartRoutine(HideHandEffectDelay(HideHandsDelay));
    }

    /// <summary>Raises the arm towards <paramref name="aimPoint"/> once the grab has taken hold.</summary>
    public async Task ControlAimIK(Transform aimPoint)
    {
        aimPoint.LocalPosition = aimPoint.LocalPosition with { Z = 0 };
        if (_aimIK is not { } ik)
            return;
        ik.target = aimPoint;
        ik.Enabled = true;
        ik.weight = 0;
        await Delays.Seconds(RaiseDelay, SceneObject);
        if (this.Exists())
            TweenWeight(1, RaiseSeconds);
    }

    public void StartUseSkill() => Log.Info("StartUseSkill");

    /// <summary>A grab has ended, whatever it held and whatever it did: that was one shot.</summary>
    public void EndUseSkill()
    {
        Log.Info("EndUseSkill");
        GameManager.Instance?.AddShootCount();
        LowerArm();
    }

    /// <summary>A grab called off before it was let go, as when the window loses the press: no shot is spent.</summary>
    public void CancelUseSkill()
    {
        Log.Info("CancelUseSkill");
        LowerArm();
    }

    public void SetHandEffectVisibility(bool val)
    {
        foreach (var effect in _handsEffect)
        {
            if (effect.Exists())
                effect.SetActive(val);
        }
    }

    public override void Happy()
    {
        base.Happy();
        _aimIK?.Enabled = false;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    }

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        _aimIK = GetComponentInChildren<AimIK>(includeInactive: true);
        UseSkin();
        rightHand ??= Bone("Wrist_R");
        leftHand ??= Bone("Wrist_L");
        AddHandEffect(rightHand, RightHandGlow);
        AddHandEffect(leftHand, LeftHandGlow);
    }

    private void AddHandEffect(Transform? hand, Vector3 place)
    {
        if (hand != null && VfxManager.Instance?.AddHandZorviaEffect(hand, place, HandGlowScale) is { } effect)
            _handsEffect.Add(effect);
    }

    private Transform? Bone(string suffix) => Find(Transform, suffix);

    private static Transform? Find(Transform from, string suffix)
    {
        if (from.SceneObject.Name.EndsWith(suffix, StringComparison.Ordinal) &&
            from.SceneObject.GetComponent<Collider>() == null)
            return from;
        foreach (var child in from.Children)
        {
            if (Find(child, suffix) is { } found)
                return found;
        }

        return null;
    }

    private void LowerArm()
    {
        if (!isUsingSkill)
            return;
        StopRoutine(_resetAnimation);
        _resetAnimation = StartRoutine(ResetAnimation());
    }

    private IEnumerator HideHandEffectDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        SetHandEffectVisibility(false);
    }

    private IEnumerator ResetAnimation()
    {
        Log.Info("ResetAnimation");
        yield return Wait.Seconds(LowerDelay);
        if (_aimIK is { } ik)
            Tweens.Float(SceneObject, () => ik.weight, 0, LowerSeconds, weight => ik.weight = weight)
                .OnComplete(() => isUsingSkill = false);
        else
            isUsingSkill = false;
        yield return Wait.Seconds(IdleAfterLowering);
        SetAnimation(CharacterAnimation.IsIdle);
        SetHandEffectVisibility(true);
        _aimIK?.Enabled = false;
    }

    private void TweenWeight(float to, float seconds)
    {
        if (_aimIK is { } ik)
            Tweens.Float(SceneObject, () => ik.weight, to, seconds, weight => ik.weight = weight);
    }
}
