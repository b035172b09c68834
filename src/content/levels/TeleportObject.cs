namespace Carom.Levels;

/// <summary>Sends what enters it on from <see cref="To"/>, in the direction <see cref="Direction"/> in degrees.</summary>
public sealed class TeleportObject : LevelObject
{
    public float[] To { get; set; } = [];

    public float Direction { get; set; }
}
