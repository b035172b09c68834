using Carom.Characters;

namespace Carom.Blocks;

/// <summary>
/// A pressure plate that works a gate: the first character on it presses it for good. A positive button raises its
/// gate, which lies collapsed until then; a negative one collapses a standing gate.
/// </summary>
public sealed class Button : Component, IContactHandler
{
    public Gate? gate;

    /// <summary>Pressing raises the gate; otherwise pressing collapses it.</summary>
    public bool blockStatusPositive;

    /// <summary>Seconds of the cap's move.</summary>
    public float duration = 0.1f;

    public SceneObject? buttonImage;

    /// <summary>The cap's local place while pressed.</summary>
    public Vector3 collapsePosition;

    private Vector3 _initButtonImagePosition;
    private ColliderGate? _gate;

    public ColliderGate Gating => _gate ??= new ColliderGate(this);

    public void DisableCollider() => Gating.DisableCollider();

    public void EnableCollider() => Gating.EnableCollider();

    public void Enable()
    {
        if (blockStatusPositive)
            gate?.Enable();
        else
            gate?.Disable();
        buttonImage?.Transform.LocalMoveTo(collapsePosition, duration);
    }

    public void Disable()
    {
        if (blockStatusPositive)
            gate?.Disable();
        else
            gate?.Enable();
        buttonImage?.Transform.LocalMoveTo(_initButtonImagePosition, duration);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Character>() != null)
            Enable();
    }

    protected override void Awake()
    {
        _initButtonImagePosition = buttonImage?.Transform.LocalPosition ?? Vector3.Zero;
        Gating.Create();
    }

    protected override void Start()
    {
        Disable();
        StartRoutine(Gating.Watch());
    }

    protected override void OnDestroy() => Gating.Forget();
}
