namespace Carom.Engine;

/// <summary>
/// The states an animator moves between, each entered when its bool parameter comes on. The first state is where
/// an animator starts. A controller is shared content: the animator keeps the parameters and the time.
/// </summary>
public class AnimatorController
{
    public const float DefaultFade = 0.15f;

    private AnimationClip[]? _clips;
    private IReadOnlySet<string>? _parameters;

    public AnimatorController(string name, IEnumerable<AnimatorState> states, float fade = DefaultFade)
    {
        Name = name;
        States = [.. states];
        if (States.Count == 0)
            throw new ArgumentException($"{name} has no states.", nameof(states));
        Fade = fade;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>Seconds of cross-fade between states that give none of their own.</summary>
    public float Fade { get; }

    public AnimatorState DefaultState => States[0];

    /// <summary>The controller whose states these are; an override shares them with it.</summary>
    public virtual AnimatorController Base => this;

    /// <summary>Every clip that the states play, overrides applied, each once.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => _clips ??= [.. States.Select(ClipOf).Distinct()];

    /// <summary>The bool parameters; an override has its base's states, so it shares its base's set.</summary>
    public IReadOnlySet<string> Parameters =>
        _parameters ??= Base != this
            ? Base.Parameters
            : new HashSet<string>(States.Select(state => state.Parameter).OfType<string>());

    /// <summary>The clip a state plays here.</summary>
    public virtual AnimationClip ClipOf(AnimatorState state) => state.Clip;

    /// <summary>The first clip of that name among those the states play.</summary>
    public AnimationClip? FindClip(string name) => AnimationClips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>A state by its own name, or by its slot.</summary>
    public AnimatorState? FindState(string name) =>
        States.FirstOrDefault(state => state.Name == name) ?? States.FirstOrDefault(state => state.Slot == name);

    public float FadeInto(AnimatorState state) => state.Fade ?? Fade;

    public override string ToString() => Name;

    protected void ClipsChanged() => _clips = null;
}
