namespace Carom.Engine;

/// <summary>
/// Lets out small sprites that fly, fall, change colour and size, and vanish: in bursts and at a steady rate, for
/// <see cref="duration"/> seconds of game time or on a loop. All chance comes from <see cref="Rng"/>, so the same
/// seed gives the same effect. Sizes, speeds and gravity are in the system's own units, so a scaled system looks
/// the same, only smaller.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    public float duration = 1;
    public bool looping;
    public bool playOnAwake = true;

    public RandomRange startLifetime = 1;
    public RandomRange startSpeed = 5;
    public RandomRange startSize = 0.1f;

    /// <summary>Degrees about the view axis.</summary>
    public RandomRange startRotation;

    /// <summary>Degrees a second that each particle turns, picked when it is let out; debris tumbles.</summary>
    public RandomRange rotationSpeed;

    public ColorRange startColor = Color.White;

    /// <summary>Times the pull of the earth, 9.81 units a second each second, downwards in the world.</summary>
    public float gravityModifier;

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float drag;

    public SimulationSpace simulationSpace;
    public int maxParticles = 300;

    /// <summary>Particles a second while the system emits.</summary>
    public float rateOverTime = 10;

    public List<ParticleBurst> bursts = [];

    public ParticleShape shape;
    public float radius = 0.1f;

    /// <summary>The cone's half angle, in degrees.</summary>
    public float angle = 25;

    /// <summary>Multiplies each particle's colour over its life, from birth (0) to its end (1).</summary>
    public ColorGradient? colorOverLifetime;

    /// <summary>Multiplies each particle's size over its life.</summary>
    public Curve? sizeOverLifetime;

    /// <summary>The picture of one particle; a soft round dot without one.</summary>
    public Sprite? sprite;

    public bool additive;
    public StopAction stopAction;

    /// <summary>Particle arrays no effect uses now, by length; effects live on the game's one thread.</summary>
    private static readonly Dictionary<int, Stack<Particle[]>> SpareBuffers = [];

    private Particle[] _particles = [];
    private int[] _burstsDone = [];
    private int _count;
    private float _time;
    private float _owed;
    private bool _playing;
    private bool _emitting;

    public override bool IsEffect => true;

    /// <summary>From <see cref="Play"/> until it has stopped and its last particle is gone.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    /// <summary>Whether the system still emits or shows anything.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>How long the longest-lived particle can last.</summary>
    public float MaxStartLifetime => MathF.Max(startLifetime.Min, startLifetime.Max);

    /// <summary>Starts a run from its beginning; a system that is already emitting goes on as it was.</summary>
    public void Play()
    {
        if (_emitting)
            return;
        _playing = _emitting = true;
        _time = 0;
        _owed = 0;
        if (_burstsDone.Length != bursts.Count)
            _burstsDone = new int[bursts.Count];
        Array.Clear(_burstsDone);
    }

    /// <summary>Stops letting particles out; those in flight live out their lives unless told to go too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Lets out particles now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        for (var index = 0; index < count; index++)
            Spawn();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
        _playing = false;
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);
}
