using Carom.Manager;
using Carom.Weapons;

namespace Carom;

/// <summary>
/// Where the player's touch enters play during a level. Each frame it decides whether aiming is allowed at all, then
/// hands the frame to the aim routine of the selected hero. It holds the shared aim state, the target that the
/// hero's arm follows, and the level's weapon pool.
/// </summary>
public sealed partial class AimController : Component
{
    /// <summary>The plane of the aim line and markers, in front of everything that plays at z = 0.</summary>
    public const float AimZ = -9;

    /// <summary>The aim point trails the finger by this share of a unit, towards the hand.</summary>
    private const float TrailFactor = 2.2f;

    private const float NormaliseEpsilon = 0.00001f;

    /// <summary>The aim line: no points while hidden, two while shown.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>The visible aim marker of the first two heroes.</summary>
    public SceneObject? aimPoint;

    public SceneObject? aimArrow;
    public SceneObject? aimArrowTarvel;

    /// <summary>The blade of the first hero and the rocket of the second; the other two heroes launch no object.</summary>
    public Template? talonetPrefab;
    public Template? rocketPrefab;

    /// <summary>The master switch of aiming.</summary>
    public bool active;

    private bool _isHolding;
    private Vector3 _from;
    private Vector3 _to;
    private SceneObject? _aimPointClone;
    private List<SceneObject> _weapons = [];

    /// <summary>Raised in every held frame of the first two heroes that makes a usable aim.</summary>
    public delegate void OnAim(Vector3 from, Vector3 to);

    /// <summary>Raised when the silk hero starts an aim.</summary>
    public delegate void OnAimStart();

    public event OnAim? OnAimEvent;

    public event OnAimStart? OnAimStartEvent;

    public static AimController? Instance { get; internal set; }

    /// <summary>The level's weapons, one per allowed shot, in id order.</summary>
    public IReadOnlyList<SceneObject> Weapons => _weapons;

    /// <summary>A press is in progress.</summary>
    public bool IsHolding => _isHolding;

    /// <summary>Where the aim starts: the aiming hand, on the aim plane.</summary>
    public Vector3 From => _from;

    /// <summary>The current aim point, on the aim plane.</summary>
    public Vector3 To => _to;

    /// <summary>The target that the hero's arm follows; made at the first press of a level.</summary>
    public SceneObject? AimPointClone => _aimPointClone.Exists() ? _aimPointClone : null;

    public void DisableAim()
    {
        active = false;
        lineRenderer?.PositionCount = 0;
        aimPoint?.SetActive(false);
        aimArrow?.SetActive(false);
        aimArrowTarvel?.SetActive(false);
        _isHolding = false;
        LetGoOfHeld();
    }

    /// <summary>
    /// A press counts as an aim only when it lands on the level, not on the interface; nor does the second press of a
    /// double click that worked a button, though the button has gone and the level lies open beneath it.
    /// </summary>
    public bool CheckAimAvailable() =>
        !Input.Pointer.FollowsClick && !GraphicRaycaster.IsOverInterface(Input.Pointer.Position);

    public SceneObject CloneAimPoint()
    {
        if (_aimPointClone.Exists())
            return _aimPointClone!;
        var clone = new SceneObject("cloneAimPoint", Transform);
        if (aimPoint != null)
        {
            clone.Transform.Position = aimPoint.Transform.Position with { Z = 0 };
            clone.Transform.Rotation = aimPoint.Transform.Rotation;
            clone.Transform.LocalScale = aimPoint.Transform.LocalScale;
        }

        return clone;
    }

    /// <summary>Turns the hero to face the aim point: flipped while the point lies left of it.</summary>
    public void FlipHero(Characters.Hero hero)
    {
        var x = hero.Transform.Position.X;
        if (_to.X >= x && hero.flip)
            hero.Flip(false);
        if (_to.X < x && !hero.flip)
            hero.Flip(true);
    }

    /// <summary>The mirror of <see cref="FlipHero"/>, for a hero hanging under a block.</summary>
    public void FlipHeroReverse(Characters.Hero hero)
    {
        var x = hero.Transform.Position.X;
        if (_to.X < x && hero.flip)
            hero.Flip(false);
        if (_to.X >= x && !hero.flip)
            hero.Flip(true);
    }

    protected override void Awake()
    {
        // A second controller is left alone.
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void Update()
    {
        var pointer = Input.Pointer;
        // Asked before the switch: a grab left held would otherwise follow the next press once aiming is back.
        if (pointer.WasCancelled && _isHolding)
        {
            CancelAim();
            return;
        }

        if (!active)
            return;
        // Tested only at the press: the rest of such a touch reaches the routines, which see no press and ignore it.
        if (pointer.WasPressed && !CheckAimAvailable())
            return;
        if (LevelManager.Instance is not { } levels || !GameManager.Instance.Exists() || levels.currentHero == null)
            return;
        // A level that allows no shots still admits one.
        var shots = (long)GameManager.Instance!.shootCount;
        if (levels.currentLevel is { } level && shots != 0 && shots >= level.maxShoot)
            return;
        switch ((int)GlobalVariable.GameData.SelectedHero)
        {
            case 0:
                UmbraneAim();
                break;
            case 1:
                KestronAim();
                break;
            case 2:
                TarvelAim();
                break;
            case 3:
                ZorviaAim();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(GameData.SelectedHero),
                    GlobalVariable.GameData.SelectedHero, "There is no such hero.");
        }
    }

    /// <summary>The finger's place in the world, as the main camera sees it.</summary>
    private static Vector3 FingerPoint()
    {
        var screen = Input.Pointer.Position;
        return Camera.Main?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? new Vector3(screen, 0);
    }

    private static Vector3 Normalise(Vector3 value) =>
        value.Length() > NormaliseEpsilon ? Vector3.Normalize(value) : Vector3.Zero;

    /// <summary>
    /// Moves the aim point towards <paramref name="target"/>, trailing it along the previous frame's aim direction.
    /// </summary>
    private void RenewAimPoint(Vector3 target)
    {
        var previous = Normalise(_to - _from);
        _to = (target - previous / TrailFactor) with { Z = AimZ };
    }

    private void ShowLine(Vector3 start, Vector3 end)
    {
        if (lineRenderer == null)
            return;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, start);
        lineRenderer.SetPosition(1, end);
    }

    private void HideLine() => lineRenderer?.PositionCount = 0;

    /// <summary>For the silk hero's routine: fire, saws and buttons switch off while it aims.</summary>
    private void RaiseAimStart() => OnAimStartEvent?.Invoke();
}
