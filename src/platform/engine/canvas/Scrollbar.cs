namespace Carom.Engine;

/// <summary>
/// A bar whose handle marks a value from 0 to 1: left to right, or bottom to top when vertical. Dragging the bar
/// moves the handle; a scroll view that owns the bar follows it.
/// </summary>
public sealed class Scrollbar : UiSelectable, IDragHandler, ICopyable
{
    public RectTransform? handle;
    public bool vertical;

    /// <summary>Where the handle is; setting it tells no listener, setting <see cref="Value"/> does.</summary>
    public float value;

    /// <summary>The handle's share of the bar.</summary>
    public float size = 0.2f;

    private readonly UiEvent<float> _onValueChanged = new();
    private float _dragStartValue;
    private Vector2 _dragStart;

    public UiEvent<float> OnValueChanged => _onValueChanged;

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (clamped == this.value)
                return;
            this.value = clamped;
            _onValueChanged.Invoke(clamped);
        }
    }

    public void OnBeginDrag(UiPointer pointer)
    {
        _dragStartValue = value;
        _dragStart = SceneObject.RectTransform().ScreenToLocal(pointer.PressPosition);
    }

    public void OnDrag(UiPointer pointer)
    {
        if (!IsInteractable)
            return;
        var bar = SceneObject.RectTransform();
        var moved = bar.ScreenToLocal(pointer.Position) - _dragStart;
        var track = (vertical ? bar.Rect.Height : bar.Rect.Width) * (1 - size);
        if (track > 0)
            Value = _dragStartValue + (vertical ? moved.Y : moved.X) / track;
    }

    public void OnEndDrag(UiPointer pointer)
    {
    }

    void ICopyable.CopiedTo(Component copy, Func<object?, object?> remap) =>
        _onValueChanged.CopyTo(((Scrollbar)copy)._onValueChanged, remap);

    protected internal override void LateUpdate() => PlaceHandle();

    internal void PlaceHandle()
    {
        if (handle == null)
            return;
        var share = Math.Clamp(size, 0, 1);
        var start = Math.Clamp(value, 0, 1) * (1 - share);
        if (vertical)
        {
            handle.anchorMin = handle.anchorMin with { Y = start };
            handle.anchorMax = handle.anchorMax with { Y = start + share };
        }
        else
        {
            handle.anchorMin = handle.anchorMin with { X = start };
            handle.anchorMax = handle.anchorMax with { X = start + share };
        }
    }
}
