namespace Carom.Ui;

/// <summary>Makes a button swell and shrink to invite a press; the first press stops it and restores its size.</summary>
public sealed class Pulse : Component
{
    private const float Depth = 0.08f;
    private const float Speed = 5;

    private Vector3 _initScale;
    private UiButton? _button;

    protected override void Awake()
    {
        _initScale = Transform.LocalScale;
        _button = GetComponent<UiButton>();
        _button?.OnClick.AddListener(Stop);
    }

    protected override void Update()
    {
        var swell = 1 + Depth * MathF.Sin(Time.Now * Speed);
        Transform.LocalScale = new(_initScale.X * swell, _initScale.Y * swell, _initScale.Z);
    }

    private void Stop()
    {
        Enabled = false;
        Transform.LocalScale = _initScale;
    }
}
