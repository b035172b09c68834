namespace Carom.Manager;

/// <summary>A clip the silk hero plays on one kind of place, whatever it does there.</summary>
public sealed class TarvelGeneralAnimation
{
    public TarvelPlaceType placeType;
    public CharacterAnimation animation;
    public AnimationClip? clip;
}
