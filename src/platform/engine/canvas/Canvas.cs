namespace Carom.Engine;

/// <summary>
/// The root of an interface drawn flat over the world, in screen space. Canvases with a higher sorting order are
/// drawn later, in front. Without a <see cref="CanvasScaler"/> a canvas unit is one game-screen pixel.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;

    /// <summary>Whether no canvas above this one owns it: a canvas inside another one is drawn as part of it.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Canvas units in one game-screen pixel's width, as the scaler sets it.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactor ?? 1;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => Screen.Size / ScaleFactor;

    internal long Registered { get; private set; }

    internal RectTransform.Placement RootPlacement() =>
        new(new Rect(Vector2.Zero, Size), Matrix3x2.CreateScale(ScaleFactor));

    protected internal override void OnEnable()
    {
        if (SceneObject.Scene is { } scene)
            Registered = scene.System<CanvasSystem>().Add(this);
    }

    protected internal override void OnDisable() => SceneObject.Scene?.FindSystem<CanvasSystem>()?.Remove(this);
}
