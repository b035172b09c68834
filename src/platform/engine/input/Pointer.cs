namespace Carom.Engine;

/// <summary>
/// The one pointer the game reads, a mouse or a finger, as it is in the current frame. Held is true in the frame of
/// the press. A press and a release that come in one frame become a press now and a release in the next, so that no
/// quick tap is lost.
/// </summary>
public sealed class Pointer
{
    /// <summary>
    /// A press this soon after a click on the interface, in real seconds, is the second press of a double click. A
    /// window manager may also turn one click of a tool into two, a millisecond apart.
    /// </summary>
    public const double DoubleClickSeconds = 0.5;

    /// <summary>And this near to it, in game-screen pixels: about a fingertip on a phone.</summary>
    public const float DoubleClickReach = 80;

    private readonly Queue<PointerEvent> _events = new();
    private readonly List<Func<Vector2, bool>> _blockers = [];
    private (object Element, Vector2 Position, double Time)? _click;
    private double _now;

    public Vector2 Position { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>The press ended in this frame without a release: whatever it was doing is called off, not done.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>
    /// The press of this frame, or the one held, is the second press of a double click whose first click worked
    /// <see cref="Clicked"/>. It belongs to that element alone: when another has taken its place, or it has gone and
    /// left the level open beneath, the press works nothing.
    /// </summary>
    public bool FollowsClick { get; private set; }

    /// <summary>What the last click on the interface worked, as its owner told <see cref="NoteClick"/>.</summary>
    public object? Clicked => _click?.Element;

    /// <summary>Wheel steps in this frame; positive away from the user.</summary>
    public float Wheel { get; private set; }

    public void Push(PointerEvent pointerEvent) => _events.Enqueue(pointerEvent);

    /// <summary>
    /// Told by whatever a click has just worked (a button, an ad's close): a press that follows closely is the
    /// second of a double click on it.
    /// </summary>
    public void NoteClick(object element) => _click = (element, Position, _now);

    /// <summary>
    /// Lets something drawn above the game, such as an ad, claim the pointer at a screen point. Whatever decides
    /// whether a press is over the interface asks <see cref="IsBlockedAt"/> too.
    /// </summary>
    public void AddBlocker(Func<Vector2, bool> blocks)
    {
        if (!_blockers.Contains(blocks))
            _blockers.Add(blocks);
    }

    public void RemoveBlocker(Func<Vector2, bool> blocks) => _blockers.Remove(blocks);

    public bool IsBlockedAt(Vector2 position)
    {
        foreach (var blocks in _blockers)
        {
            if (blocks(position))
                return true;
        }

        return false;
    }

    internal void BeginFrame(double realTime)
    {
        _now = realTime;
        var start = Position;
        WasPressed = false;
        WasReleased = false;
        WasCancelled = false;
        Wheel = 0;
        while (_events.TryPeek(out var next))
        {
            // One change of the press in a frame: a press, a release or a cancel that comes after another waits for
            // the next frame, so that every part of the game sees each of them.
            var changes = next.Kind is PointerEventKind.Down or PointerEventKind.Up or PointerEventKind.Cancel;
            if (changes && (WasPressed || WasReleased || WasCancelled))
                break;
            if (next.Kind == PointerEventKind.Down && IsHeld)
            {
                // A new press while one is held: the release of the old one never came. It ends called off, and
                // the new press comes in the next frame.
                End(cancelled: true);
                break;
            }

            _events.Dequeue();
            switch (next.Kind)
            {
                case PointerEventKind.Down:
                    Position = next.Position;
                    Press();
                    break;
                case PointerEventKind.Move:
                    Position = next.Position;
                    break;
                case PointerEventKind.Up:
                    Position = next.Position;
                    if (IsHeld)
                        End(cancelled: false);
                    break;
                case PointerEventKind.Cancel when IsHeld:
                    End(cancelled: true);
                    break;
                case PointerEventKind.Wheel:
                    Position = next.Position;
                    Wheel += next.Wheel;
                    break;
            }
        }

        Delta = Position - start;
    }

    private void Press()
    {
        IsHeld = true;
        WasPressed = true;
        FollowsClick = _click is { } click && _now - click.Time <= DoubleClickSeconds &&
            Vector2.Distance(click.Position, Position) <= DoubleClickReach;
        // A click that this press does not follow is over, and holds on to nothing of a screen that may have gone.
        if (!FollowsClick)
            _click = null;
    }

    private void End(bool cancelled)
    {
        IsHeld = false;
        FollowsClick = false;
        WasReleased = !cancelled;
        WasCancelled = cancelled;
    }
}
