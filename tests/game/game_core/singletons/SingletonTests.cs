/*
 * Checks how the singleton bases find, create and keep their instance, through small nested types
 * that exist only here. The tests run on a stepped runtime, because scene loads and the removal of
 * objects are checked after a frame.
 */
using Carom.Utils;

namespace Carom.Tests.Game.GameCore.Singletons;

public sealed class SingletonTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    /// <summary>
    /// Field initialisers run before this body, so lines logged while the runtime was made are
    /// cleared too, and the tests can count log lines exactly.
    /// </summary>
    public SingletonTests() => Log.Reset();

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_runtime.DataFolder, recursive: true);
    }

    [Fact]
    public void A_missing_service_is_made_once_named_after_its_type_and_kept_across_loads()
    {
        var first = Service.Instance;
        Assert.Same(first, Service.Instance);
        Assert.Equal(nameof(Service), first.Name);
        Assert.Single(Log.Lines(), line => line.Text == "Create new instance of Service");

        // An empty scene, so nothing in it could supply a Service; the same instance has to come
        // through the load.
        _runtime.Scenes.Register("Next", static _ => { });
        _runtime.Scenes.Load("Next");
        _runtime.Step();
        Assert.Same(first, Service.Instance);
        Assert.True(first.Exists());
    }

    [Fact]
    public void An_inactive_copy_is_found_by_the_service_base_but_not_by_the_scene_base()
    {
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        var service = holder.AddComponent<Service>();
        var boot = holder.AddComponent<Boot>();

        Assert.Same(service, Service.Instance);
        Assert.NotSame(boot, Boot.Instance);
        // Creating a Service logs a line, so an empty log shows that the inactive one was found
        // and not replaced.
        Assert.Empty(Log.Lines());
    }

    [Fact]
    public void A_second_copy_removes_its_own_object()
    {
        var first = new SceneObject("first").AddComponent<Service>();
        var second = new SceneObject("second").AddComponent<Service>();
        // The second copy's object is checked only after a frame, when its removal has been
        // carried out.
        _runtime.Step();

        Assert.False(second.SceneObject.Exists());
        Assert.Same(first, Service.Instance);
    }

    [Fact]
    public void A_plain_singleton_is_made_on_first_use()
    {
        Assert.Same(Plain.Instance, Plain.Instance);
    }

    private sealed class Service : SGTMB<Service>;

    private sealed class Boot : SceneSingleton<Boot>;

    private sealed class Plain : SGT<Plain>;
}
