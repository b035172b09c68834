namespace Carom.Ui;

/// <summary>Lets a button beat during the first session only; its first click stills it for good.</summary>
public sealed class HighLightButton : Component
{
    private Pulse? _animator;
    private UiButton? _button;
    private Vector3 _initScale;

    public void DisableAnimator()
    {
        _animator?.Enabled = false;
        Transform.LocalScale = _initScale;
    }

    protected override void Awake()
    {
        _animator = GetComponent<Pulse>();
        _button = GetComponent<UiButton>();
        _button?.OnClick.AddListener(DisableAnimator);
        _initScale = Transform.LocalScale;
    }

    protected override void Start()
    {
        if (!GlobalVariable.IsFirstSession)
            DisableAnimator();
    }
}
