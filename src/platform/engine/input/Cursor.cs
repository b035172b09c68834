namespace Carom.Engine;

/// <summary>The shape of the mouse pointer the game asks for. Whatever shows buttons sets it each frame.</summary>
public static class Cursor
{
    /// <summary>The pointer is over something that can be pressed: a window shows a hand.</summary>
    public static bool Hand { get; set; }
}
