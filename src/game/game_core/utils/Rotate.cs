namespace Carom;

/// <summary>Spins its object about the vertical axis, keeping any tilt it started with.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 _angle;

    protected override void Start() => _angle = Transform.EulerAngles;

    protected override void Update()
    {
        _angle.Y += Time.DeltaTime * DegreesPerSecond;
        Transform.EulerAngles = _angle;
    }
}
