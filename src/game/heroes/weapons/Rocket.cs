using Carom.Blocks;
using Carom.Characters;
using Carom.Clipper;
using Carom.Manager;
using Carom.Utils;

namespace Carom.Weapons;

/// <summary>
/// The second hero's missile. It flies as a free body turned along its flight, arms itself a tenth of a second
/// after it is launched, and goes off as soon as its small fuse touches anything but a port, another weapon or the
/// edge of the level. The blast bites a round hole out of every destructible face, kills and dismembers whoever
/// stands in it, throws metal and sets off TNT.
/// </summary>
public class Rocket : Weapon
{
    /// <summary>The launch impulse is the launch vector times this share of it.</summary>
    private const float Force = 25;

    private const float ImpulseShare = 0.3f;

    /// <summary>The blast's reach, and the unit of how close a character stood.</summary>
    private const float Radius = 1.5f;

    /// <summary>The hole a blast bites out of the ground.</summary>
    public const float HoleRadius = 1.25f;

    public const float FuseRadius = 0.15f;

    /// <summary>The fuse is dead this long after the launch, so the rocket clears the hand that fires it.</summary>
    public const float ArmingSeconds = 0.1f;

    /// <summary>The fuse is tested at points this far apart along a frame's flight, so nothing thin slips by.</summary>
    private const float FuseStride = 0.2f;

    /// <summary>A rocket still flying after this long has left the level: its shot ends as a miss.</summary>
    public const float LongestFlight = 8;

    private const float CharacterBlastForce = 3000;
    private const float MetalBlastForce = 10000;
    private const float TntFuse = 0.1f;
    private const float ExplosionSeconds = 1.725f;
    private const float LaunchVolume = 0.25f;
    private const float ExplosionVolume = 0.25f;
    private const float LaunchShakePower = 0.08f;
    private const float LaunchShakeSeconds = 0.08f;
    private const float BlastShakePower = 0.25f;
    private const float BlastShakeSeconds = 0.1f;
    private const long LaunchVibration = 50;
    private const long BlastVibration = 300;

    /// <summary>The three looks of the blast; one is drawn at random for each.</summary>
    public const int ExplosionKinds = 3;

    public const string ExplosionParameter = "IsExplosion{0}";

    /// <summary>Made by a clone port: it reports no miss and never ends the shot.</summary>
    public bool isClone;

    private readonly List<Collider> _touching = [];

    /// <summary>What the blast catches, in a list of its own: the fuse's may still be read when it goes off.</summary>
    private readonly List<Collider> _caught = [];

    private static readonly string[] ExplosionParameters =
        [.. Enumerable.Range(1, ExplosionKinds).Select(kind => string.Format(ExplosionParameter, kind))];
    private Body? _rigidbody;
    private Collider? _collider;
    private TrailRenderer? _trailRenderer;
    private Animator? _animator;
    private SpriteRenderer? _spriteRenderer;
    private CircleClipper? _circleClipper;
    private bool _explode;
    private float _timer;
    private bool _ended;
    private Vector3 _lastPosition;
    private bool _flying;

    /// <summary>The blast has gone off.</summary>
    public bool Exploded => _explode;

    /// <summary>The rocket's part in its shot is over: it went off, left the level or was lost.</summary>
    public bool Ended => _ended;

    /// <summary>Characters the blast caught; the level's solutions are read against it.</summary>
    public int Hits { get; private set; }

    /// <summary>Which look the blast drew, from 1; 0 before it goes off.</summary>
    public int ExplosionKind { get; private set; }

    public override void Shoot(Vector2 pos, Vector2 target)
    {
        Transform.LocalPosition = new Vector3(pos, 0);
        SceneObject.SetActive(true);
        _rigidbody?.AddImpulse(new Vector3(target.X * ImpulseShare * Force, target.Y * ImpulseShare * Force, 0));
        SoundManager.Instance?.PlaySfx(Sfx.RocketLaunch, LaunchVolume);
        CameraShake.Instance?.Shake(LaunchShakePower, LaunchShakeSeconds);
        Vibration.Vibrate(LaunchVibration);
        isUsed = true;
    }

    public override void DestroyByLaser() => Explode();

    /// <summary>The teleport hides the rocket and clears its smoke before it moves it.</summary>
    public void PrepareToTeleport()
    {
        SceneObject.SetActive(false);
        _trailRenderer?.Clear();
        // The jump is no flight: the fuse must not sweep the gap between the two ports.
        _flying = false;
    }

    public Vector3 GetVelocity() => _rigidbody?.Velocity ?? Vector3.Zero;

    public void SetVelocity(Vector3 val) => _rigidbody?.Velocity = val;

    public virtual void Explode()
    {
        if (_explode)
            return;
        _explode = true;
        ShowExplosion();
        if (_rigidbody != null)
        {
            _rigidbody.isKinematic = true;
            _rigidbody.ApplySettings();
        }

        _collider?.Enabled = false;
        var centre = Transform.Position;
        if (LevelManager.Instance?.destructibleCubes is { } cubes)
        {
            foreach (var cube in cubes)
            {
                if (cube.Exists() && _circleClipper != null)
                    cube.Clip(_circleClipper.GetVertices());
            }
        }

        _trailRenderer?.Clear();
        SoundManager.Instance?.PlaySfx(Sfx.RocketExplosion, ExplosionVolume);
        CameraShake.Instance?.Shake(BlastShakePower, BlastShakeSeconds);
        Vibration.Vibrate(BlastVibration);
        Hits = Blast(centre);
        End(miss: Hits == 0);
        Delays.After(ExplosionSeconds, () => SceneObject.SetActive(false), SceneObject).Forget();
    }

    /// <summary>The limbs a blast takes from a character at <paramref name="distance"/> from its centre.</summary>
    public static int DismemberSlot(float distance)
    {
        var share = distance / Radius;
        return share switch
        {
            > 1 => 1,
            > 0.8f => 2,
            > 0.5f => 3,
            > 0.3f => 4,
            _ => 5,
        };
    }

    protected override void Awake()
    {
        _rigidbody = GetComponent<Body>();
        _collider = GetComponent<Collider>();
        _trailRenderer = GetComponent<TrailRenderer>();
        _spriteRenderer = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        _circleClipper = GetComponent<CircleClipper>();
        _circleClipper?.radius = HoleRadius;
    }

    protected override void Start() => _animator?.SceneObject.SetActive(false);

    protected override void Update()
    {
        if (_explode || _ended)
            return;
        var velocity = GetVelocity();
        if (velocity != Vector3.Zero)
            Transform.Rotation = UpAlong(velocity);
        _timer += Time.DeltaTime;
        var here = Transform.Position;
        var from = _flying ? _lastPosition : here;
        _lastPosition = here;
        _flying = true;
        if (_timer >= LongestFlight)
        {
            Lose();
            return;
        }

        // A fast fall covers more than the fuse is wide in one frame: test the way it came, oldest point first.
        var beam = LaserTrap.Crossed(from, here, out var beamAt);
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, here) / FuseStride));
        for (var step = 1; step <= steps; step++)
        {
            var share = (float)step / steps;
            if (beam != null && share > beamAt)
            {
                // It flew through a lit beam between two of the beam's rays: it goes off where it crossed.
                Transform.Position = Vector3.Lerp(from, here, beamAt);
                DestroyByLaser();
                return;
            }

            if (Fuse(Vector3.Lerp(from, here, share)))
                return;
        }
    }

    /// <summary>Tests the fuse at <paramref name="point"/>; true when the rocket's flight ended there.</summary>
    private bool Fuse(Vector3 point)
    {
        // Tested many times a frame for as long as the rocket flies: one kept list, no garbage.
        Physics.OverlapSphere(point, FuseRadius, _touching);
        if (_collider != null)
            _touching.Remove(_collider);
        if (_touching.Count == 0)
            return false;
        if (_touching is [var only])
        {
            if (only.CompareTag("RestrictedArea"))
            {
                Lose();
                return true;
            }

            if (only.CompareTag("Teleport") || only.CompareTag("Cloneport"))
                return false;
        }

        foreach (var other in _touching)
        {
            if (other.CompareTag("Talonet"))
                return false;
        }

        if (_timer < ArmingSeconds)
            return false;
        Transform.Position = point;
        Explode();
        return true;
    }

    /// <summary>Flown out of the level without going off.</summary>
    private void Lose()
    {
        SceneObject.SetActive(false);
        _trailRenderer?.Clear();
        End(miss: true);
    }

    private void End(bool miss)
    {
        if (_ended)
            return;
        _ended = true;
        if (isClone)
            return;
        if (miss)
            GameManager.Instance?.OnMissingShoot();
        GameManager.Instance?.OnShootEnd();
    }

    private void ShowExplosion()
    {
        _animator?.SceneObject.SetActive(true);
        _spriteRenderer?.Enabled = false;
        ExplosionKind = Rng.Range(1, ExplosionKinds + 1);
        _animator?.SetBool(ExplosionParameters[ExplosionKind - 1], true);
    }

    private int Blast(Vector3 centre)
    {
        var hits = 0;
        Physics.OverlapSphere(centre, Radius, _caught);
        foreach (var other in _caught)
        {
            if (other.CompareTag("Enemy") || other.CompareTag("Civilian") || other.CompareTag("Player"))
            {
                if (other.GetComponent<Character>() is not { } character)
                    continue;
                character.isDead = true;
                character.killedByBomb = true;
                GameManager.Instance?.OnKillCharacter(character);
                character.SetAffectedByExplosion(CharacterBlastForce, centre, Radius);
                if (character is Enemy or Hostage)
                    character.DismemberedBody(DismemberSlot(Vector3.Distance(character.Transform.Position, centre)));
                hits++;
            }
            else if (other.CompareTag("MetalBlock"))
            {
                var body = other.AttachedBody ?? other.GetComponent<Body>();
                body?.AddExplosionForce(MetalBlastForce, centre, Radius);
            }
            else if (other.CompareTag("TNTBlock"))
                other.GetComponent<TNTBlock>()?.ExplodeDelay(TntFuse).Forget();
        }

        return hits;
    }

    // The turn that takes the rocket's up axis along its flight.
    private static Quaternion UpAlong(Vector3 direction)
    {
        var angle = MathF.Atan2(direction.Y, direction.X) - MathF.PI / 2;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
