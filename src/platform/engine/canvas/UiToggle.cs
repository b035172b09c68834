namespace Carom.Engine;

/// <summary>A switch that each click turns over, showing one picture when on and another when off.</summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler, ICopyable
{
    public bool isOn = true;

    /// <summary>The image that shows the state; the toggle's own when none is set.</summary>
    public UiImage? image;

    public Sprite? onSprite;
    public Sprite? offSprite;

    private readonly UiEvent<bool> _onValueChanged = new();

    public UiEvent<bool> OnValueChanged => _onValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            _onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Show();
    }

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsInteractable)
            IsOn = !isOn;
    }

    void ICopyable.CopiedTo(Component copy, Func<object?, object?> remap) =>
        _onValueChanged.CopyTo(((UiToggle)copy)._onValueChanged, remap);

    protected internal override void Awake() => Show();

    private void Show()
    {
        if ((image ?? GetComponent<UiImage>()) is { } shown && (isOn ? onSprite : offSprite) is { } sprite)
            shown.sprite = sprite;
    }
}
