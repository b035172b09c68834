namespace Carom.Engine;

/// <summary>
/// A world of scene objects with its own physics and systems. Its components run once it is loaded.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _starting = [];
    private readonly List<SceneObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<SceneSystem> _systems = [];
    private readonly List<Task> _preparations = [];
    private int _forgotten;

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal IReadOnlyList<SceneSystem> Systems => _systems;

    /// <summary>
    /// Work done off the frame loop while the scene loads, such as compiling what its first moments of play run. The
    /// scene takes over in the frame it would have anyway; should the work still be going then, that frame waits for
    /// it, so a scene never opens half ready and the game counts the same frames on a slow machine as on a fast one.
    /// </summary>
    public void PrepareWith(Task work) => _preparations.Add(work);

    internal void FinishPreparing()
    {
        foreach (var work in _preparations)
        {
            try
            {
                work.Wait();
            }
            catch (AggregateException error)
            {
                Log.Exception(error.InnerException ?? error, $"{Name} preparation");
            }
        }

        _preparations.Clear();
    }

    /// <summary>The scene's system of that kind, made the first time it is asked for.</summary>
    public T System<T>() where T : SceneSystem, new()
    {
        foreach (var system in _systems)
        {
            if (system is T found)
                return found;
        }

        var made = new T { Scene = this };
        _systems.Add(made);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        made.Attach();
        return made;
    }

    public T? FindSystem<T>() where T : SceneSystem
    {
        foreach (var system in _systems)
        {
            if (system is T found)
                return found;
        }

        return null;
    }

    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            if (root.Name == name)
                return root;
            if (root.Transform.FindDeep(name) is { SceneObject.ActiveInHierarchy: true } found)
                return found.SceneObject;
        }

        return null;
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var root in _roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. _roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void AddRoot(SceneObject root)
    {
        if (!_roots.Contains(root))
            _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Register(Component component) => _components.Add(component);

    internal void QueueStart(Component component)
    {
        if (!_pendingStart.Contains(component))
            _pendingStart.Add(component);
    }

    internal void QueueDestroy(SceneObject target) => _destroyObjects.Add(target);

    internal void QueueDestroy(Component target) => _destroyComponents.Add(target);

    /// <summary>Counts objects that left, so that the component list is swept now and then rather than each time.</summary>
    internal void Forget(SceneObject _) => _forgotten++;

    internal void Load()
    {
        IsLoaded = true;
        foreach (var root in _roots.ToArray())
        {
            if (root.ActiveSelf)
                root.OnHierarchyActivityChanged(false);
        }
    }

    /// <summary>
    /// Takes the components that came before this frame began; those that come during it start in the next frame,
    /// after the destruction that the frame asked for.
    /// </summary>
    internal void TakeStarts()
    {
        _starting.AddRange(_pendingStart);
        _pendingStart.Clear();
    }

    internal void RunStarts()
    {
        foreach (var component in _starting)
        {
            if (component.IsDestroyed || component.Started)
                continue;
            if (!component.IsActiveAndEnabled)
            {
                _pendingStart.Add(component);
                continue;
            }

            component.Started = true;
            Guard(component, static c => c.Start());
        }

        _starting.Clear();
    }

    internal void RunUpdates()
    {
        var count = _components.Count;
        for (var index = 0; index < count; index++)
        {
            var component = _components[index];
            if (component.Started && component.IsActiveAndEnabled)
                Guard(component, static c => c.Update());
        }
    }

    internal void RunLateUpdates()
    {
        var count = _components.Count;
        for (var index = 0; index < count; index++)
        {
            var component = _components[index];
            if (component.Started && component.IsActiveAndEnabled)
                Guard(component, static c => c.LateUpdate());
        }
    }

    internal void RunDestruction()
    {
        // Destroying can ask for more destruction; all of it happens in this frame.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objects = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var target in objects)
                target.DestroyNow();
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var target in components)
                target.SceneObject.RemoveNow(target);
        }

        if (_forgotten > 0 || _components.Count > 0 && _components[^1].IsDestroyed)
        {
            _components.RemoveAll(static c => c.IsDestroyed || c.SceneObject.IsDestroyed);
            _forgotten = 0;
        }
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray())
            root.DestroyNow();
        foreach (var system in _systems)
            system.Detach();
        _systems.Clear();
        _components.Clear();
        _pendingStart.Clear();
        IsLoaded = false;
    }

    private static void Guard(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception error)
        {
            Log.Exception(error, component.ToString());
        }
    }
}
