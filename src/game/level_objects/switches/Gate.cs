namespace Carom.Blocks;

/// <summary>A barrier that a button works: it shrinks to nothing and slides away, or grows back where it stood.</summary>
public sealed class Gate : Component
{
    /// <summary>Growing back always takes this long, whatever the slide takes.</summary>
    private const float RaiseScaleSeconds = 0.2f;

    /// <summary>Seconds of the slides and of the collapse.</summary>
    public float duration = 0.2f;

    /// <summary>Where the gate slides to when it collapses.</summary>
    public Transform? collapse;

    private Collider? _collider;
    private Vector3 _initScale;
    private Vector3 _initPosition;

    public bool IsStanding => _collider is { Enabled: true };

    public void Enable()
    {
        _collider?.Enabled = true;
        Transform.ScaleTo(_initScale, RaiseScaleSeconds);
        Transform.MoveTo(_initPosition, duration);
    }

    public void Disable()
    {
        _collider?.Enabled = false;
        Transform.ScaleTo(_initScale with { Y = 0 }, duration);
        Transform.MoveTo(collapse?.Position ?? Transform.Position, duration);
    }

    protected override void Awake()
    {
        _collider = GetComponent<Collider>();
        _initScale = Transform.LocalScale;
        _initPosition = Transform.Position;
    }
}
