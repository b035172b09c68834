namespace Carom.Utils;

/// <summary>Jitters the main camera for a while, then eases it back to where it rests.</summary>
public sealed class CameraShake : Component
{
    private Camera? _camera;
    private float _shakeTimer;
    private float _shakePower;
    private Vector3 _defaultPos;

    public static CameraShake? Instance { get; internal set; }

    /// <summary>Jitters by up to <paramref name="shakePower"/> world units for <paramref name="shakeTimer"/> seconds.</summary>
    public void Shake(float shakePower, float shakeTimer)
    {
        _shakePower = shakePower;
        _shakeTimer = shakeTimer;
    }

    protected override void Start()
    {
        Instance = this;
        _camera = Camera.Main;
        _defaultPos = _camera?.Transform.LocalPosition ?? Vector3.Zero;
    }

    protected override void Update()
    {
        if (_camera == null)
            return;
        var camera = _camera.Transform;
        if (_shakeTimer >= 0)
        {
            // The jitter adds up from frame to frame, which gives the shake its wander.
            var offset = InsideBallSeenFromFront() * _shakePower;
            camera.Position += new Vector3(offset.X, offset.Y, 0);
            _shakeTimer -= Time.DeltaTime;
        }
        else
            camera.Position = Vector3.Lerp(camera.LocalPosition, _defaultPos, 0.5f);
    }

    // A point evenly inside the ball, seen from the front, so that the jitter gathers towards the middle. It takes
    // two draws, an angle and then a radius, as a point of a disc does, so the game's chances that follow are the same.
    private static Vector2 InsideBallSeenFromFront()
    {
        var angle = Rng.Range(0, MathF.Tau);
        var radius = MathF.Sqrt(1 - MathF.Pow(1 - Rng.Value, 2f / 3));
        return new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
