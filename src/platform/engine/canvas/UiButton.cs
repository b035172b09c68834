namespace Carom.Engine;

/// <summary>
/// A button: a press and a release over it click it once. While pressed, its face sinks onto its lip.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ICopyable
{
    /// <summary>The part that sinks while the button is held, such as the face above a lip.</summary>
    public RectTransform? face;

    /// <summary>How far the face sinks, in canvas units.</summary>
    public float sink = 12;

    private readonly UiEvent _onClick = new();
    private float _sunk;

    public UiEvent OnClick => _onClick;

    public bool IsPressed => _sunk != 0;

    /// <summary>Clicks the button as the pointer would, if it can be worked.</summary>
    public void Click()
    {
        if (IsInteractable)
            _onClick.Invoke();
    }

    public void OnPointerDown(UiPointer pointer)
    {
        if (!IsInteractable || face == null || _sunk != 0)
            return;
        _sunk = sink;
        face.anchoredPosition.Y -= _sunk;
    }

    public void OnPointerUp(UiPointer pointer) => Lift();

    public void OnPointerClick(UiPointer pointer) => Click();

    void ICopyable.CopiedTo(Component copy, Func<object?, object?> remap) =>
        _onClick.CopyTo(((UiButton)copy)._onClick, remap);

    protected internal override void OnDisable() => Lift();

    private void Lift()
    {
        if (face != null)
            face.anchoredPosition.Y += _sunk;
        _sunk = 0;
    }
}
