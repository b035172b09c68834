namespace Carom;

/// <summary>
/// A rectangle of the ads' interface in screen pixels, origin at the bottom left: placed at an anchor of its
/// parent's rectangle (or of the screen), moved by its anchored position, and held at its pivot.
/// </summary>
public sealed class AdRect : Component
{
    public Vector2 anchor = Vector2.Zero;
    public Vector2 anchoredPosition;
    public Vector2 size = new(100, 100);
    public Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 Scale => new(Transform.LocalScale.X, Transform.LocalScale.Y);

    /// <summary>The screen point of the pivot.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var parent = Transform.Parent?.SceneObject.GetComponent<AdRect>();
            if (parent == null)
                return Screen.Size * anchor + anchoredPosition;
            return parent.ScreenMin + parent.ScreenSize * anchor + anchoredPosition;
        }
    }

    public Vector2 ScreenSize => size * Scale;

    public Vector2 ScreenMin => ScreenPivot - pivot * ScreenSize;

    public bool Contains(Vector2 point)
    {
        var min = ScreenMin;
        var max = min + ScreenSize;
        return point.X >= min.X && point.Y >= min.Y && point.X <= max.X && point.Y <= max.Y;
    }
}
