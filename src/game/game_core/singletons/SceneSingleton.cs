namespace Carom.Utils;

/// <summary>
/// A scene-object singleton of the boot: found among the active objects of the running scenes, or made quietly on
/// demand. It outlives scene loads unless told otherwise, and a second copy removes its own object.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    private static bool _instanceExisting;

    public bool dontDestroyOnLoad = true;

    public static T Instance
    {
        get
        {
            if (_instance.Exists())
                return _instance!;
            _instance = SceneObject.FindFirst<T>(includeInactive: false);
            if (_instance == null)
            {
                var made = new SceneObject(typeof(T).Name).AddComponent<T>();
                _instance ??= made;
            }

            if (_instance.dontDestroyOnLoad)
                SceneObject.KeepAcrossLoads(_instance.SceneObject);
            return _instance;
        }
    }

    public static bool IsInstanceExisting => _instanceExisting;

    /// <summary>Forgets the instance, for a fresh run of the game in the same process.</summary>
    internal static void Forget()
    {
        _instance = null;
        _instanceExisting = false;
    }

    protected override void Awake()
    {
        if (_instance.Exists() && _instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        _instance = (T)this;
        _instanceExisting = true;
        if (dontDestroyOnLoad)
            SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instanceExisting = false;
    }
}
