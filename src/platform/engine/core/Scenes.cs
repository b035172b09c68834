namespace Carom.Engine;

/// <summary>
/// The scenes of a running game: the active one, and one that holds what survives a load. Scenes are made by
/// builders registered by name.
/// </summary>
public sealed class Scenes
{
    private readonly Dictionary<string, Action<Scene>> _builders = [];
    private readonly List<SceneLoad> _loads = [];
    private readonly Scene[] _running = new Scene[2];

    internal Scenes()
    {
        Persistent = new Scene("Persistent");
        Persistent.Load();
        Active = new Scene("Empty");
        Active.Load();
        _running[0] = Persistent;
        _running[1] = Active;
    }

    public static Scenes? Current { get; internal set; }

    public Scene Active { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The persistent scene, then the active one: the order in which they step and draw.</summary>
    public IReadOnlyList<Scene> Running => _running;

    internal Scene[] RunningArray => _running;

    /// <summary>Fires after a new scene has been built and woken.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Starts loading a scene. It is built at once but takes over only when activation is allowed.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene called {name}.", nameof(name));
        var scene = new Scene(name);
        var previous = Active;
        Active = scene;
        try
        {
            build(scene);
        }
        finally
        {
            Active = previous;
        }

        var load = new SceneLoad(scene);
        _loads.Add(load);
        return load;
    }

    /// <summary>Loads a scene and lets it take over at the end of this frame.</summary>
    public SceneLoad Load(string name)
    {
        var load = LoadAsync(name);
        load.AllowActivation = true;
        return load;
    }

    public SceneObject? Find(string name) => Active.Find(name) ?? Persistent.Find(name);

    public T? FindFirst<T>(bool includeInactive) where T : class =>
        Active.FindFirst<T>(includeInactive) ?? Persistent.FindFirst<T>(includeInactive);

    /// <summary>Swaps in a scene whose load may go ahead: the old scene is destroyed, and the new one wakes.</summary>
    internal void FinishLoads()
    {
        for (var index = 0; index < _loads.Count; index++)
        {
            var load = _loads[index];
            load.Tick();
            if (!load.AllowActivation || load.Progress < SceneLoad.Prepared)
                continue;
            _loads.RemoveAt(index--);
            load.Scene.FinishPreparing();
            var old = Active;
            Active = load.Scene;
            _running[1] = Active;
            old.Unload();
            load.Scene.Load();
            load.Complete();
            Loaded?.Invoke(load.Scene);
        }
    }

    internal void Unload()
    {
        Active.Unload();
        Persistent.Unload();
    }
}
