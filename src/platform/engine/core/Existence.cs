namespace Carom.Engine;

/// <summary>The one way to ask whether a thing is still there: a destroyed thing counts as missing.</summary>
public static class Existence
{
    public static bool Exists(this SceneObject? target) => target is { IsDestroyed: false };

    public static bool Exists(this Component? target) => target is { IsDestroyed: false, SceneObject.IsDestroyed: false };

    public static bool Exists(this Transform? target) => target is { SceneObject.IsDestroyed: false };
}
