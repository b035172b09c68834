namespace Carom.Content;

/// <summary>A clip the silk hero plays on one kind of place whatever it does there. The place is named as the hero's
/// place types are (<c>Ground</c>, <c>Wall</c>, <c>BottomWall</c>).</summary>
public sealed record SilkPlaceClip(string Place, CharacterAnimation Animation, AnimationClip Clip);
