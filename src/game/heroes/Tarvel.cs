using Carom.Blocks;
using Carom.Weapons;

namespace Carom.Characters;

/// <summary>
/// The silk hero. It stands on the ground, clings to a wall or hangs under a block, and acts by shooting silk: to
/// move to another surface or to kick a character. Its actions are tasks that the aim controller starts through
/// <see cref="Shoot"/>; the hero is kinematic, so only its tweens move it.
/// </summary>
public sealed partial class Tarvel : Hero
{
    /// <summary>Raised each time an action starts moving the hero's body: fire, saws and buttons come on.</summary>
    public delegate void OnMove();

    /// <summary>The left hand: the aim hand on the ground and under a block, and where silk distances start.</summary>
    public Transform? leftHand;

    /// <summary>The right hand: the aim hand on a wall.</summary>
    public Transform? rightHand;

    public TarvelPlaceType placeType = TarvelPlaceType.Ground;
    public TarvelActionType actionType = TarvelActionType.Move;

    /// <summary>An action runs; the aim controller takes no input meanwhile.</summary>
    public bool isAction;

    [Field]
    private TarvoSilk? tarvoSilkLeft;

    [Field]
    private TarvoSilk? tarvoSilkRight;

    private List<TarvelAnimationController> _animatorOverrideControllers = [];
    private bool _isStartAim;
    private bool _isKicking;
    private float _maxPosWeightAimIK = 1;
    private TarvelPlaceType _targetPlaceType = TarvelPlaceType.Ground;
    private Wall? _wall;

    public static event OnMove? OnMoveEvent;

    public static Tarvel? Instance { get; internal set; }

    /// <summary>Drops every listener of the moves, for a fresh run of the game in the same process.</summary>
    internal static void ClearMoveListeners() => OnMoveEvent = null;

    public override Carom.Hero Kind => Carom.Hero.Tarvel;

    /// <summary>A kick's blow is under way and has not landed yet.</summary>
    public bool IsKicking => _isKicking;

    public TarvoSilk? SilkLeft => tarvoSilkLeft;

    public TarvoSilk? SilkRight => tarvoSilkRight;

    /// <summary>The place the running or last action ends on.</summary>
    public TarvelPlaceType TargetPlaceType => _targetPlaceType;

    /// <summary>The arm's full aim on the current place: less for the right arm, which reaches across the body.</summary>
    public float MaxAimWeight => _maxPosWeightAimIK;

    /// <summary>Sets the ropes in code, as a template that builds the hero does.</summary>
    public void SetSilks(TarvoSilk left, TarvoSilk right) => (tarvoSilkLeft, tarvoSilkRight) = (left, right);

    public override void Happy()
    {
        if (placeType == TarvelPlaceType.Ground)
            base.Happy();
    }

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        GenerateAnimationController();
        if (Rigidbody is { } body)
        {
            body.isKinematic = true;
            body.ApplySettings();
        }

        AimIK = GetComponentInChildren<AimIK>(includeInactive: true);
        if (placeType == TarvelPlaceType.Wall)
            SetAimIKRightHand();
        else
            SetAimIKLeftHand();
        UseSkin();
        SetAnimation(CharacterAnimation.IsIdle);
        if (tarvoSilkLeft != null)
        {
            tarvoSilkLeft.leftHand = true;
            tarvoSilkLeft.Clear();
        }

        if (tarvoSilkRight != null)
        {
            tarvoSilkRight.leftHand = false;
            tarvoSilkRight.Clear();
        }
    }

    private static void RaiseMove() => OnMoveEvent?.Invoke();
}
