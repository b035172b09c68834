namespace Carom.Characters;

/// <summary>
/// A row of the silk hero's animation table: a clip that replaces the shared controller's clip of the same name.
/// A row with a place plays whatever the hero does while it leaves that place; a row with a change plays only
/// during that change and action.
/// </summary>
public sealed class TarvelAnimationData
{
    public TarvelPlaceType? place;
    public TarvelChangePlaceType? change;
    public TarvelActionType? action;
    public CharacterAnimation type;
    public AnimationClip? clip;

    /// <summary>Whether the row belongs to an action from <paramref name="prev"/> to <paramref name="next"/>.</summary>
    public bool Fits(TarvelActionType actionType, TarvelPlaceType prev, TarvelPlaceType next)
    {
        if (place is { } own)
            return own == prev;
        if (change is not { } changeType)
            return false;
        return changeType == Utils.Util.ConvertPlaceTypesToChangePlaceType(prev, next) &&
            (action == null || action == actionType);
    }
}
