using Carom.Manager;

namespace Carom.Characters;

/// <summary>
/// The root of every ragdoll character of a level. It stands animated until something hurts it, then goes limp for
/// good. Whoever kills a character sets its flags and reports the death to the level flow; the damage entry points
/// leave the report to their caller, and only the deaths the character finds itself are reported from here.
/// </summary>
public abstract partial class Character : Component, IContactHandler
{
    /// <summary>Set once, at the death, and never cleared.</summary>
    public bool isDead;

    /// <summary>The blade that killed the character, by its id; -1 for none, as the blades count from 0.</summary>
    public int killedByWeaponId = -1;

    public bool killedByBomb;
    public bool killedByHit;
    public bool killedByPowerItem;

    /// <summary>The thud of the dead body on the ground has been heard; it is heard once.</summary>
    public bool playedFallAndHitSfx;

    /// <summary>Thrown by the silk hero's wall kick: then a wall, too, makes the body thud.</summary>
    public bool isPullAndFly;

    /// <summary>Grabbed by the telekinesis hero at least once; never cleared.</summary>
    public bool isPinched;

    protected static readonly int IsIdle = Animator.ParameterId(nameof(CharacterAnimation.IsIdle));

    [Field]
    private SceneObject? ragDollRig;

    private BodyPart[] _bodyParts = [];
    private Collider[] _ragDollColliders = [];
    private Body[] _ragDollRigidbodies = [];
    private Joint[] _ragDollJoints = [];

    /// <summary>The body of the standing character; kinematic once the ragdoll takes over.</summary>
    protected Body? Rigidbody { get; private set; }

    protected Animator? Animator { get; private set; }

    /// <summary>The standing character's own collider, which carries its tag.</summary>
    protected Collider? Collider { get; private set; }

    /// <summary>Every renderer of the character; skins go on these.</summary>
    protected Renderer[] Renderers { get; private set; } = [];

    /// <summary>Limp: a character switches to ragdoll once, and never back.</summary>
    public bool RagDollOn { get; protected set; }

    /// <summary>An animation other than idle is on.</summary>
    public bool IsAnimating { get; protected set; }

    /// <summary>The parameter the animation rule last switched on; none while idle.</summary>
    public string? OldAnimation { get; protected set; }

    /// <summary>The animator's bool that is on: the last one switched on, or "IsIdle".</summary>
    public string CurrentAnimation => OldAnimation ?? nameof(CharacterAnimation.IsIdle);

    /// <summary>The root of the ragdoll's bones.</summary>
    public SceneObject? RagDollRig
    {
        get => ragDollRig;
        set => ragDollRig = value;
    }

    /// <summary>The bodies of the ragdoll, root bone first.</summary>
    public IReadOnlyList<Body> RagDollBodies => _ragDollRigidbodies;

    public Vector3 GetVelocity() => Rigidbody?.Velocity ?? Vector3.Zero;

    public void SetVelocity(Vector3 val)
    {
        if (Rigidbody is { isKinematic: false } body)
            body.Velocity = val;
    }

    /// <summary>Switches one bool of the animator on and the one before off; idle clears them all.</summary>
    public virtual void SetAnimation(CharacterAnimation value)
    {
        if (Animator == null)
            return;
        if (OldAnimation != null)
            Animator.SetBool(OldAnimation, false);
        if (value != CharacterAnimation.IsIdle)
        {
            var name = value.Name();
            Animator.SetBool(name, true);
            Animator.SetBool(IsIdle, false);
            OldAnimation = name;
            IsAnimating = true;
        }
        else
        {
            Animator.SetBool(IsIdle, true);
            OldAnimation = null;
            IsAnimating = false;
        }
    }

    public void Tied() => SetAnimation(CharacterAnimation.IsTied);

    public void Drag() => SetAnimation(CharacterAnimation.IsDrag);

    public void PlayCharacterSfx(Sfx sfx, float volume)
    {
        if (IsFemale)
            sfx = ConvertToFemaleSfx(sfx);
        SoundManager.Instance?.PlaySfx(sfx, volume);
    }

    public static Sfx ConvertToFemaleSfx(Sfx sfx) => sfx switch
    {
        Sfx.CharacterDie => Sfx.CharacterFemaleDie,
        Sfx.CharacterScare => Sfx.CharacterFemaleScare,
        Sfx.EnemyHappy => Sfx.EnemyFemaleHappy,
        _ => sfx,
    };

    /// <summary>Female characters have their own voice for a few sounds.</summary>
    protected virtual bool IsFemale => false;

    protected static bool BloodOn => GlobalVariable.GameData.BloodEffectEnable;

    /// <summary>Puts a skin on every renderer of the character; the material is shared, not copied.</summary>
    protected void PutOn(Material? material)
    {
        if (material == null)
            return;
        foreach (var renderer in Renderers)
        {
            switch (renderer)
            {
                case SkinnedMeshRenderer skinned:
                    skinned.material = material;
                    break;
                case MeshRenderer mesh:
                    mesh.material = material;
                    break;
            }
        }
    }

    protected override void Awake()
    {
        Rigidbody = GetComponent<Body>();
        Animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(includeInactive: true);
        Collider = GetComponent<Collider>();
        Renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        _bodyParts = GetComponentsInChildren<BodyPart>(includeInactive: true);
        foreach (var part in _bodyParts)
            part.character = this;
        GetRagDollBits();
        FindHead();
        RagDollModeOff();
        SetAnimation(CharacterAnimation.IsIdle);
        _prevStayCollisionPos = null;
    }
}
