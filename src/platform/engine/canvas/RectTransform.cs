namespace Carom.Engine;

/// <summary>
/// Where an interface element sits inside its parent's rectangle. The anchors are fractions of the parent's
/// rectangle; the anchored position moves the pivot away from its anchor point and the size delta adds to the span
/// between the anchors, all in canvas units with y up. The object's transform adds its local scale and its turn
/// about z, around the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f);
    public Vector2 anchorMax = new(0.5f);
    public Vector2 pivot = new(0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100);

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => Place().Rect;

    /// <summary>From its own space to game-screen pixels.</summary>
    public Matrix3x2 LocalToScreen => Place().ToScreen;

    /// <summary>The corner to corner offset of the rectangle's bottom left from its lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new(-2 * inset);
        anchoredPosition = new Vector2(inset) + sizeDelta * pivot;
        return this;
    }

    /// <summary>Anchors the pivot to one point of the parent, such as (0.5, 1) for the top middle.</summary>
    public RectTransform Anchor(Vector2 point, Vector2 position, Vector2 size)
    {
        anchorMin = point;
        anchorMax = point;
        pivot = point;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>The game-screen point in the rectangle's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 screen) => Contains(Place(), screen);

    /// <summary>The smallest screen rectangle that holds this one, in game-screen pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var (rect, toScreen) = Place();
            var corners = new[]
            {
                Vector2.Transform(rect.Min, toScreen), Vector2.Transform(rect.Max, toScreen),
                Vector2.Transform(new(rect.Min.X, rect.Max.Y), toScreen),
                Vector2.Transform(new(rect.Max.X, rect.Min.Y), toScreen),
            };
            var min = corners.Aggregate(Vector2.Min);
            return new(min, corners.Aggregate(Vector2.Max) - min);
        }
    }

    internal static bool Contains(in Placement placement, Vector2 screen) =>
        Matrix3x2.Invert(placement.ToScreen, out var inverse) &&
        placement.Rect.Contains(Vector2.Transform(screen, inverse));

    /// <summary>Where the element is now, worked out from the canvas down.</summary>
    internal Placement Place()
    {
        if (GetComponent<Canvas>() is { IsRoot: true } canvas)
            return canvas.RootPlacement();
        return PlaceIn(ParentPlacement(SceneObject));
    }

    internal Placement PlaceIn(in Placement parent)
    {
        var anchorLow = parent.Rect.At(anchorMin);
        var anchorHigh = parent.Rect.At(anchorMax);
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, pivot) + anchoredPosition;
        var turn = Matrix4x4.CreateFromQuaternion(Transform.LocalRotation);
        var scale = Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y) *
            new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0) *
            Matrix3x2.CreateTranslation(pivotPoint);
        return new(new Rect(-size * pivot, size), local * parent.ToScreen);
    }

    /// <summary>The placement that an object's children are laid out in.</summary>
    internal static Placement ParentPlacement(SceneObject child)
    {
        for (var parent = child.Transform.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.SceneObject.GetComponent<RectTransform>() is { } rect)
                return rect.Place();
            if (parent.SceneObject.GetComponent<Canvas>() is { IsRoot: true } canvas)
                return canvas.RootPlacement();
        }

        return new(new Rect(Vector2.Zero, Screen.Size), Matrix3x2.Identity);
    }

    internal readonly record struct Placement(Rect Rect, Matrix3x2 ToScreen);
}
