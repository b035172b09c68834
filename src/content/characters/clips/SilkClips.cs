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
        new("Ground", CharacterAnimation.IsAim, Calm.AimLeft),
        new("Ground", CharacterAnimation.IsFly, Clinging.SilkFly),
        new("Wall", CharacterAnimation.IsIdle, Clinging.WallIdle),
        new("Wall", CharacterAnimation.IsAim, Clinging.WallAim),
        new("Wall", CharacterAnimation.IsShoot, Clinging.WallShoot),
        new("Wall", CharacterAnimation.IsJump, Clinging.WallJump),
        new("Wall", CharacterAnimation.IsFly, Clinging.SilkFly),
        new("BottomWall", CharacterAnimation.IsIdle, Clinging.CeilingIdle),
        new("BottomWall", CharacterAnimation.IsAim, Clinging.CeilingAim),
        new("BottomWall", CharacterAnimation.IsShoot, Clinging.CeilingShoot),
        new("BottomWall", CharacterAnimation.IsJump, Clinging.CeilingDrop),
        new("BottomWall", CharacterAnimation.IsFly, Clinging.SilkFly),
    ];

    public static readonly IReadOnlyList<SilkMoveClip> Special =
    [
        new("GroundToWall", "Move", CharacterAnimation.IsLanding, Clinging.WallLanding),
        new("WallToWall", "Move", CharacterAnimation.IsLanding, Clinging.WallLanding),
        new("BottomWallToWall", "Move", CharacterAnimation.IsLanding, Clinging.WallLanding),
        new("GroundToBottomWall", "Move", CharacterAnimation.IsLanding, Clinging.CeilingLanding),
        new("WallToBottomWall", "Move", CharacterAnimation.IsLanding, Clinging.CeilingLanding),
    ];
}
