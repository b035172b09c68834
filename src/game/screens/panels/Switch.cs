using Carom.Manager;

namespace Carom.Ui;

/// <summary>An on and off setting: a button whose picture shows the state, flipped by each click.</summary>
public sealed class Switch : Component
{
    public Sprite? onImage;
    public Sprite? offImage;

    private UiButton? _button;
    private UiImage? _image;
    private bool _active = true;

    public delegate void OnChange(bool value);

    public event OnChange? OnStatusChange;

    public bool IsOn => _active;

    /// <summary>Shows a state without telling anyone, as when the saved settings are first put on show.</summary>
    public void SetActive(bool value)
    {
        _active = value;
        _image?.sprite = value ? onImage : offImage;
    }

    public void ChangeStatus()
    {
        SetActive(!_active);
        OnStatusChange?.Invoke(_active);
        SoundManager.Instance?.PlayClickSound();
    }

    protected override void Awake()
    {
        _image = GetComponent<UiImage>();
        _button = GetComponent<UiButton>();
        _button?.OnClick.AddListener(ChangeStatus);
    }
}
