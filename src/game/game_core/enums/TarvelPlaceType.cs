namespace Carom;

/// <summary>What the silk hero stands on: the ground, a wall, or the underside of a block.</summary>
public enum TarvelPlaceType
{
    Ground = 0,
    Wall = 1,
    BottomWall = 2,
}
