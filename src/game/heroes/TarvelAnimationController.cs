namespace Carom.Characters;

/// <summary>One of the silk hero's animation sets: the clips it plays during one kind of action from one place to
/// another.</summary>
public sealed record TarvelAnimationController(
    AnimatorController OverrideController,
    TarvelPlaceType PrevPlaceType,
    TarvelPlaceType NextPlaceType,
    TarvelActionType ActionType);
