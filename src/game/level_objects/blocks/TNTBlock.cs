using Carom.Characters;
using Carom.Manager;
using Carom.Utils;

namespace Carom.Blocks;

/// <summary>
/// The explosive block. It kills every character in its radius, pushes the bodies around it and sets off the other
/// TNT in reach a moment later, which is what makes chains. It is only ever hidden, never destroyed: a retry builds
/// the level afresh.
/// </summary>
public sealed class TNTBlock : Component
{
    public const float DefaultRadius = 5;
    public const float DefaultForce = 1000;

    /// <summary>Metal is pushed this hard whatever the block's own force, so plates fly as far from any TNT.</summary>
    public const float MetalForce = 10000;

    /// <summary>Each link of a chain reaction waits this long after the one before.</summary>
    public const float ChainDelay = 0.2f;

    /// <summary>How long the spent block stays up, so that its blast can play out.</summary>
    public const float HideDelay = 1;

    private const int VibrateMilliseconds = 250;
    private const float ShakePower = 0.4f;
    private const float ShakeSeconds = 0.2f;

    // Characters are thrown twice as hard as blocks, so that bodies fly clear of the rubble.
    private const float CharacterForceFactor = 2;

    /// <summary>The visible box, hidden the moment it goes off.</summary>
    public SceneObject? cube;

    public float radius = DefaultRadius;
    public float force = DefaultForce;

    /// <summary>True from the moment an explosion is scheduled or performed; never cleared.</summary>
    public bool explode;

    /// <summary>What the blast catches, kept from one blast to the next.</summary>
    private readonly List<Collider> _caught = [];

    private TntBlast? _animator;
    private Collider? _collider;
    private Body? _rigidbody;

    /// <summary>
    /// Goes off now, whether or not it has gone off before. True when the blast caught at least one character.
    /// </summary>
    public bool Explode()
    {
        explode = true;
        SoundManager.Instance?.PlaySfx(Sfx.TntExplosion, 1);
        if (_animator != null)
        {
            // Switched off first, so that a second explosion plays its blast again from the start.
            _animator.Enabled = false;
            _animator.Enabled = true;
        }

        cube?.SetActive(false);
        if (_collider != null)
            _collider.Enabled = false;
        if (_rigidbody != null)
            _rigidbody.isKinematic = true;
        Vibration.Vibrate(VibrateMilliseconds);
        CameraShake.Instance?.Shake(ShakePower, ShakeSeconds);

        var caught = Blast(Transform.Position);
        Destroy().Forget();
        return caught;
    }

    /// <summary>Marks the block as going off at once, and sets it off after <paramref name="time"/> game seconds.</summary>
    public async Task ExplodeDelay(float time)
    {
        explode = true;
        _animator?.WindUp(cube, time);
        await Delays.Seconds(time, SceneObject);
        Explode();
    }

    /// <summary>Takes the spent block out of the level once its blast has played.</summary>
    public async Task Destroy()
    {
        await Delays.Seconds(HideDelay, SceneObject);
        if (SceneObject.Exists())
            SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        _animator = GetComponentInChildren<TntBlast>(includeInactive: true);
        _collider = GetComponent<Collider>();
        _rigidbody = GetComponent<Body>();
        if (_animator != null)
            _animator.Enabled = false;
    }

    private bool Blast(Vector3 centre)
    {
        var caught = false;
        Physics.OverlapSphere(centre, radius, _caught);
        foreach (var other in _caught)
        {
            switch (other.Tag)
            {
                case "Enemy" or "Civilian" or "Player":
                    if (other.GetComponent<Character>() is not { } character)
                        break;
                    character.isDead = true;
                    character.killedByBomb = true;
                    GameManager.Instance?.OnKillCharacter(character);
                    character.SetAffectedByExplosion(force * CharacterForceFactor, centre, radius);
                    caught = true;
                    break;
                case "TNTBlock":
                    if (other.GetComponent<TNTBlock>() is { explode: false } neighbour)
                        neighbour.ExplodeDelay(ChainDelay).Forget();
                    break;
                case "MetalBlock":
                    other.GetComponent<Body>()?.AddExplosionForce(MetalForce, centre, radius);
                    break;
                case "Talonet":
                    // The blade flies its own course: a blast never turns it.
                    break;
                default:
                    other.GetComponent<Body>()?.AddExplosionForce(force, centre, radius);
                    break;
            }
        }

        return caught;
    }
}
