namespace Carom.Content;

/// <summary>
/// The silk hero's animation table. Each clip carries the name of the clip it replaces in the shared controller, so
/// an override set made from these rows puts it in the right slot.
/// </summary>
public static class SilkClips
{
    public static readonly IReadOnlyList<SilkPlaceClip> General =
    [
        new("Ground", CharacterAnimation.IsAim, CalmClips.AimLeft),
        new("Ground", CharacterAnimation.IsFly, ClingClips.SilkFly),
        new("Wall", CharacterAnimation.IsIdle, ClingClips.WallIdle),
        new("Wall", CharacterAnimation.IsAim, ClingClips.WallAim),
        new("Wall", CharacterAnimation.IsShoot, ClingClips.WallShoot),
        new("Wall", CharacterAnimation.IsJump, ClingClips.WallJump),
        new("Wall", CharacterAnimation.IsFly, ClingClips.SilkFly),
        new("BottomWall", CharacterAnimation.IsIdle, ClingClips.CeilingIdle),
        new("BottomWall", CharacterAnimation.IsAim, ClingClips.CeilingAim),
        new("BottomWall", CharacterAnimation.IsShoot, ClingClips.CeilingShoot),
        new("BottomWall", CharacterAnimation.IsJump, ClingClips.CeilingDrop),
        new("BottomWall", CharacterAnimation.IsFly, ClingClips.SilkFly),
    ];

    public static readonly IReadOnlyList<SilkMoveClip> Special =
    [
        new("GroundToWall", "Move", CharacterAnimation.IsLanding, ClingClips.WallLanding),
        new("WallToWall", "Move", CharacterAnimation.IsLanding, ClingClips.WallLanding),
        new("BottomWallToWall", "Move", CharacterAnimation.IsLanding, ClingClips.WallLanding),
        new("GroundToBottomWall", "Move", CharacterAnimation.IsLanding, ClingClips.CeilingLanding),
        new("WallToBottomWall", "Move", CharacterAnimation.IsLanding, ClingClips.CeilingLanding),
    ];
}
