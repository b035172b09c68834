namespace Carom.Engine;

/// <summary>Where an animator is: its state, the clip playing there and how far into it.</summary>
public readonly record struct AnimatorStateInfo(string Name, AnimationClip Clip, float Time, bool IsFading)
{
    public float Length => Clip.Length;

    public bool Loop => Clip.Loop;

    /// <summary>Plays so far over the clip's length: above 1 once a clip that plays once has ended, or a loop has
    /// gone round.</summary>
    public float NormalizedTime => Time / Clip.Length;

    /// <summary>A clip that plays once has reached its last pose.</summary>
    public bool IsOver => !Clip.Loop && Time >= Clip.Length - 1e-5f;
}
