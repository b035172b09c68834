/*
 * Ties a scene object's active flag, scene and place in the hierarchy to the callbacks of its
 * components. Whether it is active is computed, not stored, so SetActive and MoveToScene read it
 * before their change and let OnHierarchyActivityChanged compare. Activate and Deactivate then
 * walk down the tree and reach components through Wake and Disable. Callbacks go through Run,
 * which logs an exception and carries on with the next component. Destroy queues its work on the
 * scene, which later calls DestroyNow or RemoveNow; without a scene the work is done at once.
 */
namespace Carom.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a place in the hierarchy and the components that give it behaviour.
/// A new object goes into the active scene, or, while a template is being built, into no scene at all.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// A count rather than a flag, so that an inner scope's end does not end the outer one. Each
    /// thread has its own, so a template built on one thread does not detach objects made on
    /// another.
    /// </summary>
    [ThreadStatic]
    private static int _detachedDepth;

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
        Scene = _detachedDepth > 0 ? null : Scenes.Current?.Active;
        Scene?.AddRoot(this);
    }

    public SceneObject(string name, Transform? parent)
        : this(name) => Transform.SetParent(parent, keepWorldPlace: false);

    public string Name { get; set; }

    /// <summary>Sorts colliders for the game's rules; empty for none.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Which cameras and rays see the object, by bit.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Asks upwards until the root, whose answer depends on a loaded scene. An active child under
    /// an inactive parent is therefore inactive, and so is everything in a template.
    /// </summary>
    public bool ActiveInHierarchy =>
        _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? IsLive);

    public bool IsDestroyed { get; private set; }

    internal bool DestroyRequested { get; private set; }

    /// <summary>Whether the object lives in a loaded scene, where its components run.</summary>
    internal bool IsLive => Scene is { IsLoaded: true };

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The owner and the list entry come before Wake, because Awake may use the object or look the
    /// component up on it. On an inactive object the component waits for Activate.
    /// </summary>
    public Component AddComponent(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        if (ActiveInHierarchy)
            Wake(component);
        return component;
    }

    /// <summary>Adds and sets up a component in one statement, as content declarations do.</summary>
    public SceneObject With<T>(Action<T>? setUp = null) where T : Component, new()
    {
        // The owner is set before setUp, which may need it, and setUp runs before AddComponent, so
        // Awake finds the values in place.
        var component = new T { SceneObject = this };
        setUp?.Invoke(component);
        AddComponent(component);
        return this;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed)
                return found;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class => [.. _components.Where(c => !c.IsDestroyed).OfType<T>()];

    /// <summary>This object first, then its children, depth first; inactive ones only if asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Inactive branches are skipped only in a loaded scene. Elsewhere nothing counts as
        // active, and the test would hide every component of a template.
        if (!includeInactive && !ActiveInHierarchy && IsLive)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        // By index: a search made in a frame step should make no garbage.
        var children = Transform.ChildList;
        for (var index = 0; index < children.Count; index++)
        {
            if (children[index].SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return [.. found];
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = Transform; current != null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<T>() is { } found)
                return found;
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActivityChanged(wasActive);
    }

    /// <summary>The active object of that name in any running scene.</summary>
    public static SceneObject? Find(string name) => Scenes.Current?.Find(name);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Scenes.Current?.FindFirst<T>(includeInactive);

    /// <summary>Removes the object and all below it at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0)
    {
        if (target == null || target.IsDestroyed || target.DestroyRequested)
            return;
        if (delay > 0)
        {
            // DestroyRequested stays clear during the delay, so a direct Destroy can still come
            // first; the delayed call then returns at the check above.
            Delays.After(delay, () => Destroy(target), target).Forget();
            return;
        }

        if (target.Scene is { } scene)
        {
            // Stops a second request from queueing the object again before the scene gets to it.
            target.DestroyRequested = true;
            scene.QueueDestroy(target);
        }
        else
            target.DestroyNow();
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed)
            return;
        // A component asked for twice is queued twice, which does no harm: RemoveNow returns when
        // it is already destroyed.
        if (component.SceneObject.Scene is { } scene)
            scene.QueueDestroy(component);
        else
            component.SceneObject.RemoveNow(component);
    }

    /// <summary>Keeps a root object, and all below it, through the loading of other scenes.</summary>
    public static void KeepAcrossLoads(SceneObject target)
    {
        // A hierarchy changes scene as a whole, so naming a child keeps its root and all its
        // siblings too.
        var root = target.Transform.Root.SceneObject;
        if (Scenes.Current is { } scenes && root.Scene != scenes.Persistent)
            root.MoveToScene(scenes.Persistent);
    }

    internal static IDisposable Detached() => new DetachedScope();

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        // Must be read before the scene changes, since activity depends on it. Going from no scene
        // into a loaded one turns false into true and so activates the object.
        var wasActive = ActiveInHierarchy;
        var from = Scene;
        if (Transform.Parent == null)
            from?.RemoveRoot(this);
        SetSceneDeep(scene, from);
        if (Transform.Parent == null)
            scene?.AddRoot(this);
        OnHierarchyActivityChanged(wasActive);
    }

    /// <summary>Brings a detached copy into a scene, and wakes it there if it is active.</summary>
    internal void Enter(Scene? scene)
    {
        // The copy comes from no scene, so there is none to tell that it left, and no earlier
        // activity to compare with below.
        SetSceneDeep(scene, null);
        if (Transform.Parent == null)
            scene?.AddRoot(this);
        if (ActiveInHierarchy)
            Activate();
    }

    internal void OnHierarchyActivityChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (isActive && !wasActive)
            Activate();
        else if (!isActive && wasActive)
            Deactivate();
    }

    internal void Enable(Component component)
    {
        Run(component, static c => c.OnEnable(), nameof(Component.OnEnable));
        // A component that has started gets only OnEnable when it is switched on again; Start is
        // queued until it has run once.
        if (!component.Started)
            Scene?.QueueStart(component);
    }

    internal void Disable(Component component) =>
        Run(component, static c => c.OnDisable(), nameof(Component.OnDisable));

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Done while the object still counts as alive, so OnDisable comes before any OnDestroy.
        if (ActiveInHierarchy)
            Deactivate();
        // Children go first, so their OnDestroy runs before the parent's. The array is needed
        // because each child unlinks itself from this list as it goes.
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        foreach (var component in _components)
        {
            // A component that never woke gets no OnDestroy, as it had no Awake to undo.
            if (component.Awoken)
                Run(component, static c => c.OnDestroy(), nameof(Component.OnDestroy));
            component.IsDestroyed = true;
        }

        IsDestroyed = true;
        Routines.StopAll(this);
        if (Transform.Parent == null)
            Scene?.RemoveRoot(this);
        else
            Transform.SetParent(null, keepWorldPlace: false);
        // Runs whichever branch was taken, so that the scene's root list cannot hold on to a
        // destroyed object.
        Scene?.RemoveRoot(this);
        Scene?.Forget(this);
    }

    internal void RemoveNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        // Checked before IsDestroyed is set, so that an active component still gets its OnDisable
        // ahead of OnDestroy.
        if (component.IsActiveAndEnabled && component.Awoken)
            Disable(component);
        if (component.Awoken)
            Run(component, static c => c.OnDestroy(), nameof(Component.OnDestroy));
        component.IsDestroyed = true;
        _components.Remove(component);
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsLive)
            return;
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }

        var children = Transform.ChildList;
        for (var index = 0; index < children.Count; index++)
            children[index].SceneObject.Collect(found, includeInactive);
    }

    private void SetSceneDeep(Scene? scene, Scene? from)
    {
        from?.Forget(this);
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetSceneDeep(scene, from);
    }

    private void Activate()
    {
        // Awake and OnEnable may add or remove components, so the loop runs over a snapshot. One
        // added meanwhile is woken by AddComponent itself.
        using (var components = new Snapshot<Component>(_components))
        {
            for (var index = 0; index < components.Count; index++)
            {
                // A callback may have switched the object off or destroyed it. The remaining
                // components and the children are then left for a later activation.
                if (!ActiveInHierarchy)
                    return;
                Wake(components[index]);
            }
        }

        using var children = new Snapshot<Transform>(Transform.ChildList);
        for (var index = 0; index < children.Count; index++)
        {
            if (children[index].SceneObject._activeSelf)
                children[index].SceneObject.Activate();
        }
    }

    private void Deactivate()
    {
        using (var components = new Snapshot<Component>(_components))
        {
            for (var index = 0; index < components.Count; index++)
            {
                var component = components[index];
                // By now the object often counts as inactive already, as after SetActive(false),
                // so the component's own flags decide whether OnDisable is due.
                if (component.Awoken && component.Enabled && !component.IsDestroyed)
                    Disable(component);
            }
        }

        Routines.StopAll(this);
        using var children = new Snapshot<Transform>(Transform.ChildList);
        for (var index = 0; index < children.Count; index++)
        {
            // A child switched off by its own flag was not active before, so its branch has
            // nothing to disable.
            if (children[index].SceneObject._activeSelf)
                children[index].SceneObject.Deactivate();
        }
    }

    private void Wake(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (!component.Awoken)
        {
            // Set before the call, so Awake runs once even if it throws or switches the object off
            // and on again.
            component.Awoken = true;
            Scene?.Register(component);
            Run(component, static c => c.Awake(), nameof(Component.Awake));
        }

        // Asked afresh because Awake may have disabled the component, switched off the object or
        // destroyed either.
        if (component.Enabled && ActiveInHierarchy && !component.IsDestroyed)
            Enable(component);
    }

    private static void Run(Component component, Action<Component> step, string name)
    {
        try
        {
            step(component);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{component}.{name}");
        }
    }

    /// <summary>
    /// Has to be disposed on the thread that made it, since the depth it raises and lowers belongs
    /// to that thread.
    /// </summary>
    private sealed class DetachedScope : IDisposable
    {
        public DetachedScope() => _detachedDepth++;

        public void Dispose() => _detachedDepth--;
    }
}
