namespace Carom.Levels;

/// <summary>
/// A laser that fires along its own right axis, on for <see cref="OnSeconds"/> and then off for as long, over and
/// over; 0 keeps it on.
/// </summary>
public sealed class LaserObject : LevelObject
{
    public float Rotation { get; set; }

    public float OnSeconds { get; set; } = 1;
}
