namespace Carom.Manager;

/// <summary>An alternative clip for an animation; a character draws one of the rows of its animation.</summary>
public sealed class CharacterAnimationData
{
    public CharacterAnimation type;
    public AnimationClip? clip;
}
