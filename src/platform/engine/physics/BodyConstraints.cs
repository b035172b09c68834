namespace Carom.Engine;

/// <summary>Which ways a body may not move. Play happens in the plane z = 0, so a new body is held to it.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotationX = 8,
    FreezeRotationY = 16,
    FreezeRotationZ = 32,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,

    /// <summary>Free in x and y, turning only about z.</summary>
    Planar = FreezePositionZ | FreezeRotationX | FreezeRotationY,
}
