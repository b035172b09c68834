namespace Carom.Engine;

/// <summary>
/// The root of an interface drawn flat over the world, in screen space. Canvases with a higher sorting order are
/// drawn later, in front. Without a <see cref="CanvasScaler"/> a canvas unit is one game-screen pixel.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Live = [];
    private static long _registrations;
    private static Scenes? _watched;

    public int sortingOrder;

    /// <summary>Whether no canvas above this one owns it: a canvas inside another one is drawn as part of it.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Canvas units in one game-screen pixel's width, as the scaler sets it.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactor ?? 1;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => Screen.Size / ScaleFactor;

    internal long Registered { get; private set; }

    /// <summary>The canvases that are on, in the order they came on.</summary>
    internal static List<Canvas> All => Live;

    internal RectTransform.Placement RootPlacement() =>
        new(new Rect(Vector2.Zero, Size), Matrix3x2.CreateScale(ScaleFactor));

    protected internal override void OnEnable()
    {
        Registered = ++_registrations;
        Live.Add(this);
        if (Scenes.Current is not { } scenes)
            return;
        // The active scene draws its world last, so it is the one whose system must draw the interface after it,
        // even when the canvas itself is kept across loads in another scene.
        scenes.Active.System<CanvasSystem>();
        if (_watched != scenes)
        {
            _watched = scenes;
            scenes.Loaded += static scene =>
            {
                if (Live.Count > 0)
                    scene.System<CanvasSystem>();
            };
        }
    }

    protected internal override void OnDisable() => Live.Remove(this);
}
