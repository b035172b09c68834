/*
 * Checks what one Runtime.Step does to components, routines, tasks, time, pointer input and
 * memory. Each test has a runtime of its own, and its scene objects are driven by that runtime
 * without being handed it. Time passes only as a test calls Step or StepSeconds, and Probe records
 * the calls it gets so that their order can be compared. Time.TimeScale and the log's error count
 * are static and outlast a test, so tests that change them put them back.
 */
using System.Collections;

namespace Carom.Tests.Platform.Engine;

public sealed class FrameLoopTests : IDisposable
{
    /// <summary>
    /// A new folder name for each test keeps one runtime's files from reaching another.
    /// </summary>
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly List<string> _calls = [];

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Steps_run_in_order_and_first_frame_waits_for_activity()
    {
        var thing = new SceneObject("thing");
        var probe = new Probe { calls = _calls };
        // Must come before AddComponent: on an active object, Awake and OnEnable would run as soon
        // as the probe is added.
        thing.SetActive(false);
        thing.AddComponent(probe);
        Assert.Empty(_calls);

        _runtime.Step();
        Assert.Empty(_calls);

        // Awake and OnEnable run inside this call, while Start waits for the next Step and comes
        // just before the first Update.
        thing.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], _calls);
        _runtime.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], _calls);

        // Destroying only takes effect in the next Step; until then the object still exists.
        SceneObject.Destroy(thing);
        Assert.True(thing.Exists());
        _runtime.Step();
        Assert.False(thing.Exists());
        Assert.Equal(["OnDisable", "OnDestroy"], _calls[^2..]);
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_carries_no_state()
    {
        var template = new Template("pair", () =>
        {
            var root = new SceneObject();
            var child = new SceneObject("child", root.Transform);
            // The partner points into the template's own tree, so a copy that took the reference
            // as it is would point at the prototype's child.
            root.With<Probe>(p => p.partner = child.Transform);
            return root;
        });

        var copy = template.Instantiate();
        var probe = copy.GetComponent<Probe>()!;
        Assert.Same(copy.Transform.Find("child"), probe.partner);
        Assert.NotSame(template.Prototype.GetComponent<Probe>()!.partner, probe.partner);
        // Exactly two calls here and none on the prototype show that the copy has a list of its
        // own and that the prototype was never woken.
        Assert.Equal(["Awake", "OnEnable"], probe.calls);
        Assert.Empty(template.Prototype.GetComponent<Probe>()!.calls);
    }

    [Fact]
    public void Routines_and_tasks_wait_in_game_time_and_end_with_their_owner()
    {
        var owner = new SceneObject("owner");
        var log = new List<string>();
        // Both run up to their first wait at once, so "start" is logged before any frame has
        // passed.
        Routines.Start(owner, Steps(log));
        Run(log).Forget();
        Assert.Equal(["start"], log);

        // Slightly more than the one second waited, so that rounding in the frame times can't
        // leave either one short.
        StepSeconds(1.05f);
        Assert.Equal(["start", "routine", "task"], log);

        // Each has one more second to wait. Two seconds would be enough for the late entries to
        // appear if the owner's end didn't cancel them.
        SceneObject.Destroy(owner);
        StepSeconds(2);
        Assert.Equal(["start", "routine", "task"], log);
        Assert.Equal(0, _runtime.PendingCount);

        async Task Run(List<string> into)
        {
            await Delays.Seconds(1, owner);
            into.Add("task");
            await Delays.Seconds(1, owner);
            into.Add("late task");
        }

        static IEnumerator Steps(List<string> into)
        {
            into.Add("start");
            yield return Wait.Seconds(1);
            into.Add("routine");
            yield return Wait.Seconds(1);
            into.Add("late routine");
        }
    }

    [Fact]
    public void Time_scale_stops_game_time_but_not_real_time()
    {
        var done = new List<string>();
        Delays.After(1, () => done.Add("game")).Forget();
        Delays.After(1, () => done.Add("real"), realTime: true).Forget();
        // Set after both delays have begun, so it must hold up a wait already under way. The game
        // delay still has its whole second to go when the scale returns to 1.
        Time.TimeScale = 0;
        StepSeconds(2);
        Assert.Equal(["real"], done);
        Time.TimeScale = 1;
        StepSeconds(1.1f);
        Assert.Equal(["real", "game"], done);
    }

    [Fact]
    public void A_routine_that_waits_a_frame_of_game_time_while_paused_goes_on_once_a_frame()
    {
        var turns = 0;
        IEnumerator Spin()
        {
            // Bounded, so that a loop inside one frame fails here rather than hanging the run.
            while (turns < 100)
            {
                turns++;
                // While paused DeltaTime is 0, so this asks for a wait of no length, which must
                // still last until the next frame.
                yield return Wait.Seconds(Time.DeltaTime);
            }
        }

        Time.TimeScale = 0;
        Routines.Start(new SceneObject("blade"), Spin());
        var seen = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            _runtime.Step();
            seen.Add(turns);
        }

        // Restored before the assertion, so that a failure here doesn't leave time stopped for
        // later tests.
        Time.TimeScale = 1;
        // Turns are counted from the first frame's total, because starting the routine may already
        // have taken one. Each later frame must add exactly one.
        Assert.Equal([1, 2, 3], seen.Skip(1).Select(count => count - seen[0]));
    }

    [Fact]
    public void A_quick_tap_is_a_press_then_a_release()
    {
        var pointer = _runtime.Pointer;
        // Both events arrive before a single Step. Handled together, the press would be over
        // before any component saw it held, so the release is kept for the next frame.
        pointer.Push(new(PointerEventKind.Down, new(10, 20)));
        pointer.Push(new(PointerEventKind.Up, new(10, 20)));
        _runtime.Step();
        Assert.True(pointer.WasPressed && pointer.IsHeld && !pointer.WasReleased);
        _runtime.Step();
        Assert.True(pointer.WasReleased && !pointer.IsHeld && !pointer.WasPressed);
    }

    [Fact]
    public void An_exception_in_a_step_is_logged_and_ends_only_that_step()
    {
        Log.Reset();
        var thing = new SceneObject("thing");
        thing.AddComponent(new Probe { calls = _calls, failOnUpdate = true });
        // Update throws in both frames, giving two errors. LateUpdate still runs twice, so the
        // failure neither ends the frame nor takes the component out of the loop.
        _runtime.Step();
        _runtime.Step();
        Assert.Equal(2, Log.ErrorCount);
        Assert.Equal(2, _calls.Count(call => call == "LateUpdate"));
        // The errors were expected, and the count is shared with later tests.
        Log.Reset();
    }

    [Fact]
    public void A_level_at_rest_that_flickers_and_waits_makes_no_garbage()
    {
        // A flame that shows one of its pictures at a time, each with parts of its own, and an idle loop that waits
        // as the characters' loops do: what a level does in every frame while nobody touches it.
        var flame = new SceneObject("flame");
        var pictures = new SceneObject[3];
        for (var index = 0; index < pictures.Length; index++)
        {
            pictures[index] = new SceneObject($"picture {index}", flame.Transform);
            pictures[index].AddComponent(new Still());
            _ = new SceneObject("glow", pictures[index].Transform);
        }

        var (frame, waits) = (0, 0);
        Idle().Forget();
        // Warms up first, so that one-time allocations such as growing lists fall before the
        // measurement.
        Run(120);
        // This counter only grows and covers this thread alone, so a collection in between can't
        // hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At most one wait ends per frame, and 120 + 600 frames make 720. The lower bound proves
        // that the loop kept running, since an idle loop that had stopped would allocate nothing
        // either.
        Assert.InRange(waits, 400, 720);

        void Run(int frames)
        {
            for (var step = 0; step < frames; step++, frame++)
            {
                // Leaves one picture active and switches the others off. The frame number carries
                // on between runs: frame 121 shows picture 1, as 121 % 3 = 1.
                for (var index = 0; index < pictures.Length; index++)
                    pictures[index].SetActive(index == frame % pictures.Length);
                _runtime.Step();
            }
        }

        async Task Idle()
        {
            while (true)
            {
                await Delays.Seconds(0.01f, flame);
                waits++;
                await Delays.NextFrame(flame);
                waits++;
            }
        }
    }

    private void StepSeconds(float seconds)
    {
        // A fraction of a frame counts as a whole one, so the time stepped is never shorter than
        // asked for.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            _runtime.Step();
    }

    private sealed class Still : Component
    {
        protected internal override void Update()
        {
        }
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// A test may put its own list here before adding the probe, and so see even the calls made
        /// while it is being added.
        /// </summary>
        public List<string> calls = [];
        public Transform? partner;
        public bool failOnUpdate;

        protected internal override void Awake() => calls.Add("Awake");

        protected internal override void OnEnable() => calls.Add("OnEnable");

        protected internal override void Start() => calls.Add("Start");

        protected internal override void Update()
        {
            // Recorded before the throw, so a failing Update still shows in the list.
            calls.Add("Update");
            if (failOnUpdate)
                throw new InvalidOperationException("broken on purpose");
        }

        protected internal override void LateUpdate() => calls.Add("LateUpdate");

        protected internal override void OnDisable() => calls.Add("OnDisable");

        protected internal override void OnDestroy() => calls.Add("OnDestroy");
    }
}
