namespace Carom.Levels;

public sealed class TntObject : BlockObject
{
    public const float DefaultRadius = 2.5f;
    public const float DefaultForce = 2000;

    public float Radius { get; set; } = DefaultRadius;

    public float Force { get; set; } = DefaultForce;

    /// <summary>A barrel that stands loose on a free body, for the telekinesis hero to pick up and throw.</summary>
    public bool Grabbable { get; set; }
}
