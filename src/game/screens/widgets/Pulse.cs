namespace Carom.Ui;

/// <summary>
/// The beat of a button that wants to be pressed: its object swells and settles while the component is enabled.
/// Switching it off leaves the scale where the beat was, as the buttons' owners expect.
/// </summary>
public sealed class Pulse : Component
{
    private const float Period = 0.8f;
    private const float Swell = 0.1f;

    private float _phase;

    protected override void OnEnable() => _phase = 0;

    protected override void Update()
    {
        _phase = (_phase + Time.DeltaTime / Period) % 1;
        var scale = 1 + Swell * (0.5f - 0.5f * MathF.Cos(_phase * MathF.Tau));
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
