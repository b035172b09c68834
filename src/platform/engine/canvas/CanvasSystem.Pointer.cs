namespace Carom.Engine;

public sealed partial class CanvasSystem
{
    /// <summary>How far a press may wander, in game-screen pixels, and still be a tap rather than a drag.</summary>
    public const float DragThreshold = 24;

    private readonly List<Graphic> _hits = [];
    private readonly UiPointer _pointer = new();
    private Component? _pressed;
    private IDragHandler? _dragHandler;
    private bool _holding;

    /// <summary>
    /// Hands the frame's pointer to the front-most element under it: only the nearest listener above the graphic that
    /// was hit hears it, so a blocker in front of a panel's background stops every press behind it.
    /// </summary>
    protected internal override void HandlePointer()
    {
        if (!IsLeading())
            return;
        var input = Input.Pointer;
        GraphicRaycaster.RaycastAll(input.Position, _hits);

        // What is drawn above the canvas, such as an ad, takes the pointer first.
        var front = _hits.Count > 0 && !input.IsBlockedAt(input.Position) ? _hits[0] : null;
        _pointer.Position = input.Position;
        _pointer.Delta = input.Delta;
        _pointer.Wheel = input.Wheel;
        _pointer.Hit = front;
        Cursor.Hand = Nearest<IPointerClickHandler>(front) is not UiSelectable { IsInteractable: false } and not null;

        if (input.WasPressed)
            Press(front, input);
        else if (_holding && input.IsHeld)
            Hold();
        if (input.WasReleased && _holding)
            Release(front, input);
        if (input.WasCancelled && _holding)
            CallOff();
        if (input.Wheel != 0)
            Scroll(front);
    }

    // A method of its own: the closure would otherwise be made at every call of the frame's pointer step.
    private void Scroll(Graphic? front)
    {
        if (Nearest<IScrollHandler>(front) is { } scroll)
            Safely(() => scroll.OnScroll(_pointer));
    }

    private void Press(Graphic? front, Pointer input)
    {
        _holding = true;
        _pointer.PressPosition = _pointer.Position;
        _pointer.IsDragging = false;
        _pressed = Nearest<Component>(front, static c => c is IPointerDownHandler or IPointerClickHandler);
        // The second press of a double click is the first click's: a button that has come into the place of the one
        // clicked, such as PLAY where the price was, must not take it.
        if (input.FollowsClick && !ReferenceEquals(_pressed, input.Clicked))
            _pressed = null;
        _dragHandler = Nearest<IDragHandler>(front);
        if (_pressed is IPointerDownHandler down)
            Safely(() => down.OnPointerDown(_pointer));
    }

    private void Hold()
    {
        // A list that goes away in the middle of a drag hears no more of it.
        if (_dragHandler is Component owner && !owner.Exists())
            _dragHandler = null;
        if (!_pointer.IsDragging && _dragHandler != null &&
            Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= DragThreshold)
        {
            // A press that turns into a drag lets go of its button: it will not click.
            LetGo();
            _pointer.IsDragging = true;
            Safely(() => _dragHandler.OnBeginDrag(_pointer));
        }

        if (_pointer.IsDragging && _dragHandler != null)
            Safely(() => _dragHandler.OnDrag(_pointer));
    }

    private void Release(Graphic? front, Pointer input)
    {
        EndDrag();
        var pressed = _pressed;
        LetGo();
        if (pressed is IPointerClickHandler click && pressed.Exists() && front != null &&
            front.Transform.IsChildOf(pressed.Transform))
        {
            input.NoteClick(pressed);
            Safely(() => click.OnPointerClick(_pointer));
        }

        _holding = false;
        _pointer.IsDragging = false;
        _dragHandler = null;
    }

    /// <summary>A press that ends with no release, as when the window loses it: the button rises without a click.</summary>
    private void CallOff()
    {
        EndDrag();
        LetGo();
        _holding = false;
        _pointer.IsDragging = false;
        _dragHandler = null;
    }

    private void EndDrag()
    {
        if (_pointer.IsDragging && _dragHandler is { } drag && (drag is not Component owner || owner.Exists()))
            Safely(() => drag.OnEndDrag(_pointer));
    }

    private void LetGo()
    {
        if (_pressed is IPointerUpHandler up && _pressed.Exists())
            Safely(() => up.OnPointerUp(_pointer));
        _pressed = null;
    }

    private static T? Nearest<T>(Graphic? hit) where T : class => Nearest<T>(hit, static _ => true);

    /// <summary>The first listener of a kind on the hit graphic's object or above, if the groups let it hear.</summary>
    private static T? Nearest<T>(Graphic? hit, Func<T, bool> accepts) where T : class
    {
        if (hit == null || !UiSelectable.GroupsAllow(hit.SceneObject))
            return null;
        for (var current = hit.Transform; current != null; current = current.Parent)
        {
            var components = current.SceneObject.Components;
            for (var index = 0; index < components.Count; index++)
            {
                if (components[index] is T found && components[index].IsActiveAndEnabled && accepts(found))
                    return found;
            }

            if (current.SceneObject.GetComponent<Canvas>() is { IsRoot: true })
                break;
        }

        return null;
    }

    private static void Safely(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Exception(error, nameof(CanvasSystem));
        }
    }
}
