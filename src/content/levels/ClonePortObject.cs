namespace Carom.Levels;

/// <summary>Splits a passing rocket into three.</summary>
public sealed class ClonePortObject : LevelObject
{
    public float Rotation { get; set; }
}
