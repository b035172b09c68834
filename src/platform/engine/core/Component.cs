using System.Collections;

namespace Carom.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the steps below; a component overrides those it needs.
/// A component's public fields, and private ones marked <see cref="FieldAttribute"/>, are what a template sets and
/// what a copy takes over; everything else starts fresh in a copy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!SceneObject.ActiveInHierarchy || !Awoken)
                return;
            if (value)
                SceneObject.Enable(this);
            else
                SceneObject.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsLive { get; set; }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs at once up to its first wait, then on each frame until it ends or its object goes.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(SceneObject, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>The creation step: runs once, when the object is first active.</summary>
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>The first-frame step: runs once, before the first <see cref="Update"/>, never while inactive.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public override string ToString() => $"{SceneObject.Name} ({GetType().Name})";
}
