namespace Carom.Content;

/// <summary>A clip the silk hero plays on one kind of place whatever it does there. The place is named as the hero's
/// place types are (<c>Ground</c>, <c>Wall</c>, <c>BottomWall</c>).</summary>
public sealed record SilkPlaceClip(string Place, CharacterAnimation Animation, AnimationClip Clip);

/// <summary>A clip for one action and one change of place, named as the hero's place changes are
/// (<c>GroundToWall</c>, ...) and its actions (<c>Move</c>, <c>Kick</c>).</summary>
public sealed record SilkMoveClip(string Change, string Action, CharacterAnimation Animation, AnimationClip Clip);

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
