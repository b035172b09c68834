namespace Carom.Engine;

/// <summary>What an interface element hears of the pointer, in game-screen pixels.</summary>
public sealed class UiPointer
{
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel steps in this frame; positive away from the user.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The front-most graphic under the pointer, if any.</summary>
    public Graphic? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }
}
