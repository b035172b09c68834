using System.Diagnostics;
using Jitter2;

namespace Carom.Engine;

/// <summary>
/// A scene's physics: one world of bodies, colliders and joints, stepped twice a frame in a fixed order so that the
/// same game plays out the same way. Made on demand by <c>scene.System&lt;PhysicsWorld&gt;()</c>.
/// </summary>
public sealed partial class PhysicsWorld : SceneSystem, IDisposable
{
    public const int StepsPerFrame = 2;
    public const float StepSeconds = Clock.FrameSeconds / StepsPerFrame;

    /// <summary>Two substeps keep ragdoll joints firm at a step of 1/120 s.</summary>
    private const int Substeps = 2;

    /// <summary>
    /// One pass of continuous collision a step. Of 300 ragdolls flung at 30 to 80 u/s against 0.5-thick walls none
    /// got out with one pass or with four; one lets a bone sink up to about 0.13 for a step (four: 0.02), and costs
    /// half as much in a busy frame.
    /// </summary>
    private const int CcdPasses = 1;

    /// <summary>
    /// Tighter than the library's own, or a toppling plank falls asleep in mid-air; ragdolls still settle in seconds.
    /// </summary>
    private const float SleepSpeed = 0.05f;

    private const float SleepTurnRate = 0.05f;

    private readonly World _world;
    private readonly Stopwatch _watch = new();
    private readonly PointerTargets _pointer = new();

    public PhysicsWorld()
    {
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            CcdIterations = CcdPasses,
            Gravity = new Jitter2.LinearMath.JVector(0, -9.81f, 0),
        };
        _world.NarrowPhaseFilter = new ContactFilter(this);
        _world.BroadPhaseFilter = new JoinedPairFilter(this);
        _world.PreStep += _ => TakeVelocities();
        _world.PostStep += _ => ScanContacts();
    }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToEngine();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Milliseconds the library's steps took in the last frame.</summary>
    public double LibraryMilliseconds { get; private set; }

    /// <summary>Milliseconds the whole physics part of the last frame took, callbacks included.</summary>
    public double FrameMilliseconds { get; private set; }

    public int BodyCount => _bodies.Count;

    internal World Library => _world;

    /// <summary>The physics of the scene an object lives in; none for an object outside a running scene.</summary>
    public static PhysicsWorld? Of(SceneObject target) => target.Scene?.System<PhysicsWorld>();

    public void Dispose()
    {
        if (!_world.IsDisposed)
            _world.Dispose();
    }

    protected internal override void Detach() => Dispose();

    protected internal override void Simulate()
    {
        if (_world.IsDisposed)
            return;
        var start = Stopwatch.GetTimestamp();
        var frame = Clock.Current?.DeltaTime ?? Clock.FrameSeconds;
        Prepare();
        PushTransforms(frame);
        LibraryMilliseconds = 0;
        BeginFrameContacts();
        if (frame > 0)
        {
            _watch.Restart();
            for (var step = 0; step < StepsPerFrame; step++)
                _world.Step(frame / StepsPerFrame, multiThread: false);
            _watch.Stop();
            LibraryMilliseconds = _watch.Elapsed.TotalMilliseconds;
        }

        PullTransforms();
        if (frame > 0)
            MoveElastics(frame);
        FindOverlaps();
        DeliverContacts();
        FrameMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    protected internal override void HandlePointer() => _pointer.Run(this);

    private void MoveElastics(float frame)
    {
        if (_movers.Count == 0)
            return;
        _movers.Sort(static (a, b) => (a.GetComponent<Body>()?.Id ?? 0).CompareTo(b.GetComponent<Body>()?.Id ?? 0));
        // A flight can end a mover, and with it its place in the list.
        using var movers = new Snapshot<ElasticMover>(_movers);
        for (var index = 0; index < movers.Count; index++)
            movers[index].Fly(this, frame);
    }
}
