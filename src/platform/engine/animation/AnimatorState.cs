namespace Carom.Engine;

/// <summary>
/// One state of a controller: the clip it plays, and the bool parameter that sends the animator there. The clip's
/// name is the state's slot, by which an override replaces it.
/// </summary>
public sealed class AnimatorState(string name, AnimationClip clip, string? parameter = null)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    /// <summary>While this bool is on the animator goes to, or stays in, this state.</summary>
    public string? Parameter { get; } = parameter;

    public float Speed { get; init; } = 1;

    /// <summary>Seconds of cross-fade into this state; the controller's own when not given.</summary>
    public float? Fade { get; init; }

    public string Slot => Clip.Name;

    public override string ToString() => Name;
}
