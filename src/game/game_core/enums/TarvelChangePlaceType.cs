namespace Carom;

/// <summary>A move of the silk hero from one kind of place to another; the names are read by place names.</summary>
public enum TarvelChangePlaceType
{
    GroundToGround = 0,
    GroundToWall = 1,
    GroundToBottomWall = 2,
    WallToWall = 3,
    WallToBottomWall = 4,
    WallToGround = 5,
    BottomWallToWall = 6,
    BottomWallToGround = 7,
    BottomWallToBottomWall = 8,
}
