namespace Carom.Engine;

/// <summary>
/// The one pointer the game reads, a mouse or a finger, as it is in the current frame. Held is true in the frame of
/// the press. A press and a release that come in one frame become a press now and a release in the next, so that no
/// quick tap is lost.
/// </summary>
public sealed class Pointer
{
    private readonly Queue<PointerEvent> _events = new();
    private readonly List<Func<Vector2, bool>> _blockers = [];

    public Vector2 Position { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>Wheel steps in this frame; positive away from the user.</summary>
    public float Wheel { get; private set; }

    public void Push(PointerEvent pointerEvent) => _events.Enqueue(pointerEvent);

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

    internal void BeginFrame()
    {
        var start = Position;
        WasPressed = false;
        WasReleased = false;
        Wheel = 0;
        while (_events.TryPeek(out var next))
        {
            if (next.Kind == PointerEventKind.Up && WasPressed)
                break;
            if (next.Kind == PointerEventKind.Down && (WasReleased || IsHeld))
            {
                if (WasReleased)
                    break;
                _events.Dequeue();
                continue;
            }

            _events.Dequeue();
            Position = next.Position;
            switch (next.Kind)
            {
                case PointerEventKind.Down:
                    IsHeld = true;
                    WasPressed = true;
                    break;
                case PointerEventKind.Up when IsHeld:
                    IsHeld = false;
                    WasReleased = true;
                    break;
                case PointerEventKind.Wheel:
                    Wheel += next.Wheel;
                    break;
            }
        }

        Delta = Position - start;
    }
}
