namespace Carom.Engine;

/// <summary>
/// Plays a controller's clips on the bones below it, found by name. Bool parameters choose the state, the one
/// switched on last winning: when the parameters come to name a different state, the animator cross-fades there. It writes the bones in the animation
/// phase of the frame, after the per-frame steps and tweens and before the inverse kinematics.
/// </summary>
public sealed partial class Animator : Component
{
    private static readonly Dictionary<int, string> NamesById = [];

    [Field]
    private AnimatorController? _controller;

    /// <summary>How fast every state plays; 0 holds the pose.</summary>
    public float speed = 1;

    /// <summary>Where a loop starts, as a share of its length, so that a crowd does not breathe as one.</summary>
    public float cycleOffset;

    private readonly Dictionary<string, bool> _bools = [];
    private readonly Dictionary<string, long> _switchedOn = [];
    private long _switches;
    private readonly HashSet<string> _warned = [];
    private AnimatorState? _state;
    private AnimationClip? _clip;
    private float _time;
    private AnimatorState? _chosen;

    private AnimationClip? _fromClip;
    private float _fromTime;
    private float _fromSpeed;
    private bool _fromSnapshot;
    private float _fadeElapsed;
    private float _fadeLength;

    /// <summary>The states and clips in use. Another controller over the same base keeps the state and its time, and
    /// fades into a replaced clip; an unrelated one starts again from its first state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value == _controller)
                return;
            var old = _controller;
            _controller = value;
            if (value == null || _clip == null)
            {
                (_state, _clip) = (null, null);
                return;
            }

            if (_state != null && old?.Base == value.Base)
            {
                var clip = value.ClipOf(_state);
                if (clip != _clip)
                    Enter(_state, clip, value.FadeInto(_state), keepTime: true);
                return;
            }

            Enter(value.DefaultState, value.ClipOf(value.DefaultState), value.Fade);
            _chosen = null;
        }
    }

    /// <summary>Where the animator is now; null before it has a controller and has run.</summary>
    public AnimatorStateInfo? CurrentState =>
        _clip == null ? null : new AnimatorStateInfo(_state?.Name ?? _clip.Name, _clip, _time, IsFading);

    public bool IsFading => _fadeLength > 0;

    /// <summary>A number for a parameter name, for code that keeps one rather than the name.</summary>
    public static int ParameterId(string name)
    {
        var id = StableHash(name);
        lock (NamesById)
            NamesById[id] = name;
        return id;
    }

    public void SetBool(string name, bool value)
    {
        if (_controller != null && !_controller.Parameters.Contains(name) && _warned.Add(name))
            Log.Warning($"{SceneObject.Name}'s animator has no parameter {name}");
        if (value && !_bools.GetValueOrDefault(name))
            _switchedOn[name] = ++_switches;
        _bools[name] = value;
    }

    public void SetBool(int id, bool value) => SetBool(NameOf(id), value);

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public bool GetBool(int id) => GetBool(NameOf(id));

    /// <summary>Whether the state of that name, or a state playing a clip of that name, is the current one.</summary>
    public bool IsPlaying(string name) => _clip != null && (_state?.Name == name || _clip.Name == name);

    /// <summary>Goes to a state, by its name or its clip's, at once or over <paramref name="fade"/> seconds. It stays
    /// there until the parameters next choose another state.</summary>
    public void Play(string name, float fade = 0)
    {
        if (_controller == null)
            return;
        var state = _controller.FindState(name) ??
            _controller.States.FirstOrDefault(candidate => _controller.ClipOf(candidate).Name == name);
        if (state == null)
        {
            Log.Warning($"{SceneObject.Name}'s animator has no state {name}");
            return;
        }

        Enter(state, _controller.ClipOf(state), fade);
        _chosen = Choose();
    }

    /// <summary>Plays a clip outside the controller's states, until the parameters next choose a state.</summary>
    public void Play(AnimationClip clip, float fade = 0)
    {
        Enter(null, clip, fade);
        _chosen = Choose();
    }

    protected internal override void OnEnable() => SceneObject.Scene?.System<AnimationSystem>().Add(this);

    protected internal override void OnDisable() => SceneObject.Scene?.FindSystem<AnimationSystem>()?.Remove(this);

    /// <summary>One frame of play: time moves on, the parameters may choose another state, and the bones are set.</summary>
    internal void Animate(float deltaTime)
    {
        if (_controller == null)
            return;
        var step = deltaTime * speed;
        if (_clip == null)
            Enter(_controller.DefaultState, _controller.ClipOf(_controller.DefaultState), 0);
        else
        {
            _time += step * (_state?.Speed ?? 1);
            if (IsFading)
            {
                _fromTime += step * _fromSpeed;
                _fadeElapsed += step;
            }
        }

        var chosen = Choose();
        if (chosen != _chosen)
        {
            _chosen = chosen;
            if (chosen != null && chosen != _state)
                Enter(chosen, _controller.ClipOf(chosen), _controller.FadeInto(chosen));
        }

        PoseBones();
    }

    /// <summary>The state of the parameter switched on last, among those still on.</summary>
    private AnimatorState? Choose()
    {
        AnimatorState? chosen = null;
        var latest = long.MinValue;
        var states = _controller!.States;
        for (var index = 0; index < states.Count; index++)
        {
            var state = states[index];
            if (state.Parameter is not { } parameter || !_bools.GetValueOrDefault(parameter))
                continue;
            var when = _switchedOn.GetValueOrDefault(parameter);
            if (when > latest)
                (chosen, latest) = (state, when);
        }

        return chosen;
    }

    private void Enter(AnimatorState? state, AnimationClip clip, float fade, bool keepTime = false)
    {
        if (!_posed || fade <= 0)
            _fadeLength = 0;
        else
        {
            if (IsFading || keepTime)
            {
                // Fading again part-way, or swapping the clip under a state: start from what is on show.
                _from.CopyFrom(_output);
                _fromSnapshot = true;
            }
            else
            {
                (_fromClip, _fromTime, _fromSpeed) = (_clip, _time, _state?.Speed ?? 1);
                _fromSnapshot = _fromClip == null;
                if (_fromSnapshot)
                    _from.CopyFrom(_output);
            }

            (_fadeElapsed, _fadeLength) = (0, fade);
        }

        (_state, _clip) = (state, clip);
        if (!keepTime)
            _time = clip.Loop && clip.LoopFrom == 0 ? cycleOffset % 1 * clip.Length : 0;
    }

    private static string NameOf(int id)
    {
        lock (NamesById)
            return NamesById.TryGetValue(id, out var name) ? name : throw new KeyNotFoundException($"No parameter {id}.");
    }

    private static int StableHash(string text)
    {
        // FNV-1a, so that an id means the same parameter on every run.
        var hash = 2166136261u;
        foreach (var character in text)
            hash = (hash ^ character) * 16777619u;
        return (int)hash;
    }
}
