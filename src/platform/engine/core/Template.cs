namespace Carom.Engine;

/// <summary>
/// A stored hierarchy of scene objects, built once when first used and copied by <see cref="Instantiate"/>. Its
/// objects live in no scene, so their components never run.
/// </summary>
public sealed class Template
{
    private readonly Lazy<SceneObject> _prototype;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _prototype = new(() =>
        {
            using var _ = SceneObject.Detached();
            var built = build();
            built.Name = name;
            return built;
        });
    }

    public string Name { get; }

    /// <summary>The stored hierarchy itself: read it, never change it.</summary>
    public SceneObject Prototype => _prototype.Value;

    public T? Get<T>() where T : class => Prototype.GetComponent<T>();

    public SceneObject Instantiate(Transform? parent = null) => Copier.Copy(Prototype, parent, null);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copier.Copy(Prototype, parent, (position, rotation));

    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public override string ToString() => Name;
}
