namespace Carom.Utils;

/// <summary>Jitters the main camera for a while, then eases it back to where it rests.</summary>
public sealed class CameraShake : Component
{
    private Camera? _camera;
    private float _shakeTimer;
    private float _shakePower;
    private Vector3 _defaultPos;

    public static CameraShake? Instance { get; private set; }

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
            var offset = InsideUnitSphere() * _shakePower;
            camera.Position += new Vector3(offset.X, offset.Y, 0);
            _shakeTimer -= Time.DeltaTime;
        }
        else
            camera.Position = Vector3.Lerp(camera.LocalPosition, _defaultPos, 0.5f);
    }

    // Evenly inside the ball, so that seen from the front the jitter gathers towards the middle.
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
