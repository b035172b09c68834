namespace Carom.Manager;

/// <summary>A clip the silk hero plays during one action and one change of place.</summary>
public sealed class TarvelAnimation
{
    public TarvelChangePlaceType changePlaceType;
    public TarvelActionType actionType;
    public CharacterAnimation animation;
    public AnimationClip? clip;
}
