namespace Carom.Levels;

/// <summary>A laser that fires along its own right axis, on and off in a cycle.</summary>
public sealed class LaserObject : LevelObject
{
    public float Rotation { get; set; }

    public float OnSeconds { get; set; } = 1;

    public float OffSeconds { get; set; } = 1;
}
