namespace Carom;

/// <summary>The side of a collider's bounds on which a point lies.</summary>
public enum Position
{
    Left = 0,
    Right = 1,
    Above = 2,
    Bottom = 3,
}
