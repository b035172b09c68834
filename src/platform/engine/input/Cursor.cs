namespace Carom.Engine;

/// <summary>The look of the mouse cursor, which a desktop host reads after each frame.</summary>
public static class Cursor
{
    /// <summary>True while the pointer rests on something that can be clicked.</summary>
    public static bool Hand { get; set; }
}
