using Carom.Characters;
using Carom.Utils;

namespace Carom.Weapons;

/// <summary>
/// One of the silk hero's two lines. Shot, its tip races from the hand to the grapple point while the line whips
/// sideways and settles straight; cleared, it is gone at the next drawn frame.
/// </summary>
public sealed class TarvoSilk : Component
{
    private const float ShootShakePower = 0.08f;
    private const float ShootShakeSeconds = 0.04f;
    private const long ShootVibrateMilliseconds = 30;

    /// <summary>The tip covers this share of its remaining way each second (clamped to all of it).</summary>
    private const float TipSpeed = 24;

    private const float NormaliseEpsilon = 0.00001f;

    /// <summary>Starts at the hero's left hand, else at its right.</summary>
    public bool leftHand = true;

    /// <summary>Segments of the line; it has one point more.</summary>
    public int quality = 1;

    public float damper;
    public float strength;

    /// <summary>The swing's starting speed; each action sets its own before it shoots.</summary>
    public float velocity;

    /// <summary>Half waves along the line.</summary>
    public float waveCount;

    public float waveHeight;

    /// <summary>The swing's envelope along the line, from the hand (0) to the tip (1).</summary>
    public Curve? affectCurve;

    private bool _isShooting;
    private Vector3 _grapplePoint;
    private Spring _spring = new();
    private LineRenderer? _lineRenderer;
    private Vector3 _currentGrapplePosition;

    /// <summary>The line is out.</summary>
    public bool IsShooting => _isShooting;

    public Vector3 GrapplePoint => _grapplePoint;

    /// <summary>Where the tip is drawn this frame.</summary>
    public Vector3 TipPosition => _currentGrapplePosition;

    public void Shoot(Vector3 target)
    {
        _grapplePoint = target;
        _isShooting = true;
        CameraShake.Instance?.Shake(ShootShakePower, ShootShakeSeconds);
        Vibration.Vibrate(ShootVibrateMilliseconds);
    }

    public void Clear()
    {
        _isShooting = false;
        _spring.Reset();
    }

    /// <summary>Keeps the line out a little longer; a line whose hero is gone by then stays as it is.</summary>
    public async Task Clear(float delay)
    {
        await Delays.Seconds(delay, SceneObject);
        Clear();
    }

    protected override void Awake()
    {
        _lineRenderer = GetComponent<LineRenderer>();
        _spring = new Spring();
        _spring.SetTarget(0);
    }

    protected override void LateUpdate() => DrawRope();

    private void DrawRope()
    {
        if (Tarvel.Instance is not { } hero || !hero.Exists())
            return;
        var hand = leftHand ? hero.leftHand : hero.rightHand;
        var handPosition = hand?.Position ?? hero.Transform.Position;
        if (!_isShooting)
        {
            _currentGrapplePosition = handPosition;
            _spring.Reset();
            if (_lineRenderer is { PositionCount: > 0 })
                _lineRenderer.PositionCount = 0;
            return;
        }

        var segments = Math.Max(1, quality);
        if (_lineRenderer is { PositionCount: 0 })
        {
            _spring.SetVelocity(velocity);
            _lineRenderer.PositionCount = segments + 1;
        }

        var frame = Time.DeltaTime;
        _spring.SetDamper(damper);
        _spring.SetStrength(strength);
        _spring.Update(frame);

        var along = _grapplePoint - handPosition;
        var direction = along.Length() > NormaliseEpsilon ? Vector3.Normalize(along) : Vector3.Zero;
        var up = Sideways(direction);
        _currentGrapplePosition = Vector3.Lerp(_currentGrapplePosition, _grapplePoint, Math.Clamp(frame * TipSpeed, 0, 1));
        if (_lineRenderer == null)
            return;
        for (var index = 0; index <= segments; index++)
        {
            var t = index / (float)segments;
            var envelope = affectCurve?.Evaluate(t) ?? 1;
            var offset = up * waveHeight * MathF.Sin(t * waveCount * MathF.PI) * _spring.Value * envelope;
            var from = (hand?.Position ?? hero.Transform.Position);
            _lineRenderer.SetPosition(index, Vector3.Lerp(from, _currentGrapplePosition, t) + offset);
        }
    }

    /// <summary>
    /// World up turned by the look along the line (world up as the hint): at right angles to the line, in its plane
    /// with the world's up.
    /// </summary>
    private static Vector3 Sideways(Vector3 direction)
    {
        if (direction == Vector3.Zero)
            return Vector3.UnitY;
        var right = Vector3.Cross(Vector3.UnitY, direction);
        if (right.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: the look turns the up axis onto the world's back.
            return direction.Y > 0 ? -Vector3.UnitZ : Vector3.UnitZ;
        }

        return Vector3.Normalize(Vector3.Cross(direction, Vector3.Normalize(right)));
    }
}
