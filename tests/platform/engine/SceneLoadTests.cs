/*
 * Checks scene loading, component searches, and what becomes of objects and waits when their owner
 * is destroyed or switched off. Each test builds its objects in a runtime of its own and moves it
 * on with Step. Marker notes whether it was woken and started, and can run a check inside its
 * Start.
 */
namespace Carom.Tests.Platform.Engine;

public sealed class SceneLoadTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    // The error count is the whole process's: an earlier test that expected an error must not fail these.
    public SceneLoadTests() => Log.Reset();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_held_load_waits_and_what_is_kept_survives_it()
    {
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossLoads(kept);
        var dropped = new SceneObject("dropped");
        // The scene is built by this callback, so finding no "fresh" object shows that the
        // callback hasn't run yet.
        _runtime.Scenes.Register("Next", scene => new SceneObject("fresh").AddComponent<Marker>());

        var load = _runtime.Scenes.LoadAsync("Next");
        // However many frames pass, the load stops at Prepared until activation is allowed, and
        // the old scene stays whole.
        for (var frame = 0; frame < 10; frame++)
            _runtime.Step();
        Assert.Equal(SceneLoad.Prepared, load.Progress);
        Assert.Null(SceneObject.Find("fresh"));
        Assert.True(dropped.Exists());

        load.AllowActivation = true;
        // One Step makes the whole change: the old objects go, the kept one stays, and the new
        // scene's components are awake.
        _runtime.Step();
        Assert.True(load.IsDone);
        Assert.False(dropped.Exists());
        Assert.True(kept.Exists());
        Assert.True(SceneObject.Find("fresh")!.GetComponent<Marker>()!.awoken);
    }

    [Fact]
    public void Searches_find_disabled_components_and_inactive_children_only_when_asked()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        // Disabling the component doesn't hide it from a search; only an inactive object does.
        child.AddComponent<Marker>().Enabled = false;
        Assert.NotNull(root.GetComponentInChildren<Marker>());

        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void A_destroyed_copy_is_gone_before_a_new_copy_starts()
    {
        var template = new Template("marker", () => new SceneObject().With<Marker>());
        var first = template.Instantiate();
        _runtime.Step();

        Marker? second = null;
        // Posted work runs inside Step, so the destruction and the new copy fall within the same
        // frame.
        _runtime.Context.Post(() =>
        {
            SceneObject.Destroy(first);
            second = template.Instantiate().GetComponent<Marker>()!;
            second.onStart = () => Assert.False(first.Exists());
        });
        // Two frames, so that the new copy's Start has run wherever in the first one the posted
        // work falls.
        _runtime.Step();
        _runtime.Step();
        // A failed check inside Start would be caught and logged by the runtime, not thrown here,
        // so the flag and the error count have to reveal it.
        Assert.True(second!.started);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_task_outlives_deactivation_but_a_routine_does_not()
    {
        var owner = new SceneObject("owner");
        var log = new List<string>();
        Routines.Start(owner, Waiting(log));
        Delays.After(0.5f, () => log.Add("task"), owner).Forget();
        owner.SetActive(false);
        // Far longer than the half second waited, so the routine's entry is missing because it was
        // ended, not because it is late.
        for (var frame = 0; frame < 60; frame++)
            _runtime.Step();
        Assert.Equal(["task"], log);

        static IEnumerator<object?> Waiting(List<string> into)
        {
            yield return Wait.Seconds(0.5f);
            into.Add("routine");
        }
    }

    private sealed class Marker : Component
    {
        public bool awoken;
        public bool started;
        public Action? onStart;

        protected internal override void Awake() => awoken = true;

        protected internal override void Start()
        {
            // Runs before the flag is set, so a throw here leaves started false.
            onStart?.Invoke();
            started = true;
        }
    }
}
