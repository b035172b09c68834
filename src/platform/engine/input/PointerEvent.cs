namespace Carom.Engine;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Wheel,

    /// <summary>The press ends with no release: the window lost it, or the system took the finger away.</summary>
    Cancel,
}

/// <summary>What a host saw of the mouse or a finger, in game-screen pixels with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Wheel = 0);
