namespace Carom;

/// <summary>
/// A scene-object singleton of the services: found in the running scenes, inactive objects included, or made on
/// demand. It outlives scene loads unless told otherwise, and a second copy removes its own object.
/// </summary>
public abstract class SGTMB<T> : Component where T : SGTMB<T>, new()
{
    protected static T? instance;

    private static bool instanceExisting;

    public bool dontDestroyOnLoad = true;

    public static T Instance
    {
        get
        {
            if (instance.Exists())
                return instance!;
            instance = SceneObject.FindFirst<T>(includeInactive: true);
            if (instance == null)
            {
                var holder = new SceneObject(typeof(T).Name);
                var made = holder.AddComponent<T>();
                instance ??= made;
                Log.Warning("Create new instance of " + typeof(T).Name);
            }

            if (instance.dontDestroyOnLoad)
                SceneObject.KeepAcrossLoads(instance.SceneObject);
            return instance;
        }
    }

    public static bool IsInstanceExisting => instanceExisting;

    /// <summary>Forgets the instance, for a fresh run of the game in the same process.</summary>
    internal static void Forget()
    {
        instance = null;
        instanceExisting = false;
    }

    protected override void Awake()
    {
        instanceExisting = true;
        if (instance.Exists())
        {
            if (instance != this)
                SceneObject.Destroy(SceneObject);
            return;
        }

        instance = (T)this;
        if (dontDestroyOnLoad)
            SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroy() => instanceExisting = false;
}
