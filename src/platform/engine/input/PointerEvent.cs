namespace Carom.Engine;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Wheel,
}

/// <summary>What a host saw of the mouse or a finger, in game-screen pixels with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Wheel = 0);
