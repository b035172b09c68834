namespace Carom.Content;

/// <summary>A clip for one action and one change of place, named as the hero's place changes are
/// (<c>GroundToWall</c>, ...) and its actions (<c>Move</c>, <c>Kick</c>).</summary>
public sealed record SilkMoveClip(string Change, string Action, CharacterAnimation Animation, AnimationClip Clip);
