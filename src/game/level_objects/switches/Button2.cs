/*
 * Turns the first touch of a character or body part into a delayed TNT explosion and a pressed
 * cap. OnTriggerEnter filters the contacts and calls Enable, which sets the _enable flag that
 * blocks later ones. Awake has to record the cap's resting place before Start sends the cap there,
 * and Gating is created, watched and forgotten along with the component.
 */
using Carom.Characters;

namespace Carom.Blocks;

/// <summary>A pressure plate wired to a TNT block: the first character or limb on it sets the block off, once.</summary>
public sealed class Button2 : Component, IContactHandler
{
    private const float FuseDelay = 0.1f;

    public TNTBlock? tntBlock;

    public float duration = 0.1f;

    public SceneObject? buttonImage;

    public Vector3 collapsePosition;

    private Vector3 _initButtonImagePosition;
    private ColliderGate? _gate;
    private bool _enable;

    public ColliderGate Gating => _gate ??= new ColliderGate(this);

    /// <summary>Pressed already; it ignores everything from then on.</summary>
    public bool IsPressed => _enable;

    public void DisableCollider() => Gating.DisableCollider();

    public void EnableCollider() => Gating.EnableCollider();

    public void Enable()
    {
        _enable = true;
        tntBlock?.ExplodeDelay(FuseDelay).Forget();
        buttonImage?.Transform.LocalMoveTo(collapsePosition, duration);
    }

    /// <summary>
    /// Only the cap moves back: _enable stays set, so a pressed plate still ignores contacts.
    /// </summary>
    public void Disable() => buttonImage?.Transform.LocalMoveTo(_initButtonImagePosition, duration);

    public void OnTriggerEnter(Collider other)
    {
        if (!_enable && (other.GetComponent<Character>() != null || other.CompareTag("BodyPart")))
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
