using System.Runtime.CompilerServices;

namespace Carom.Characters;

/// <summary>
/// A hero standing on the home screen's turntable: dressed in the skin on show, its ragdoll frozen, and from time
/// to time striking a pose.
/// </summary>
public abstract class HeroPreview : Component
{
    /// <summary>How long a cool pose is held.</summary>
    private const float CoolTime = 1.5f;

    public SceneObject? ragDollRig;
    public Carom.Hero hero;

    /// <summary>The show poses to draw from; the slot "Cool1" of the animator takes the one drawn.</summary>
    public List<AnimationClip> coolClips = [];

    private readonly AnimatorOverride?[] _poses = new AnimatorOverride?[2];
    private int _pose;
    private Renderer[] _renderers = [];
    protected Animator? Animator;

    /// <summary>The clip of the last pose drawn.</summary>
    public AnimationClip? LastCool { get; private set; }

    public Animator? Model => Animator;

    public void UseSkin(Material material)
    {
        foreach (var renderer in _renderers)
        {
            if (renderer is SkinnedMeshRenderer skinned)
                skinned.material = material;
        }
    }

    public Material? Skin => _renderers.OfType<SkinnedMeshRenderer>().FirstOrDefault()?.material;

    /// <summary>Freezes the ragdoll, so that the animator alone moves the model.</summary>
    public void RagDollOff()
    {
        if (ragDollRig == null)
            return;
        foreach (var collider in ragDollRig.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
        foreach (var body in ragDollRig.GetComponentsInChildren<Body>())
            body.isKinematic = true;
    }

    /// <summary>Strikes one of the cool poses, drawn at random, and holds it before going back to idle.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    public async ValueTask SetRandomCoolAnimation()
    {
        if (Animator?.Controller is not { } controller || coolClips.Count == 0)
            return;
        // Each pose overrides the shared controller afresh, rather than wrapping the last override in another. Two
        // overrides are kept and handed over in turn, which the animator takes as it would a new one: the poses go
        // on all through play, shown or not, and make no garbage.
        var shared = controller is AnimatorOverride already ? already.Base : controller;
        _pose = 1 - _pose;
        if (_poses[_pose] is not { } over || over.Base != shared)
            over = _poses[_pose] = new AnimatorOverride(shared);
        LastCool = coolClips[Rng.Range(0, coolClips.Count)];
        over["Cool1"] = LastCool;
        Animator.Controller = over;
        Animator.SetBool(nameof(CharacterAnimation.IsIdle), false);
        Animator.SetBool(nameof(CharacterAnimation.IsCool), true);
        await Delays.Seconds(CoolTime, SceneObject);
        Animator.SetBool(nameof(CharacterAnimation.IsIdle), true);
        Animator.SetBool(nameof(CharacterAnimation.IsCool), false);
    }

    protected override void Awake()
    {
        _renderers = GetComponentsInChildren<Renderer>();
        Animator = GetComponentInChildren<Animator>();
    }

    protected override void Start()
    {
        // Made with the model rather than at its first pose, which may come in the middle of a level.
        if (coolClips.Count > 0 && Animator?.Controller is { } controller)
        {
            var shared = controller is AnimatorOverride already ? already.Base : controller;
            (_poses[0], _poses[1]) = (new AnimatorOverride(shared), new AnimatorOverride(shared));
        }

        Idle().Forget();
    }

    /// <summary>The hero's idle loop, which runs as long as the game does, shown or not.</summary>
    protected abstract Task Idle();

    /// <summary>A wait of a whole number of seconds from <paramref name="least"/> to <paramref name="most"/>.</summary>
    protected ValueTask WaitWhole(int least, int most) => Delays.Seconds(Rng.Range(least, most + 1), null);

    protected void Play(CharacterAnimation animation, bool value)
    {
        Animator?.SetBool(nameof(CharacterAnimation.IsIdle), !value);
        Animator?.SetBool(animation.Name(), value);
    }

}
