namespace Carom.Engine;

/// <summary>Copies of live objects: the same as a template's, but taken from something in a scene.</summary>
public static class Instantiation
{
    public static SceneObject Instantiate(this SceneObject original, Transform? parent = null) =>
        Copier.Copy(original, parent, null);

    public static SceneObject Instantiate(
        this SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copier.Copy(original, parent, (position, rotation));
}
