namespace Carom.Engine;

/// <summary>Something an interface element shows in its rectangle, and which the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether the pointer stops here: a hit graphic hides everything behind it from the pointer.</summary>
    public bool raycastTarget = true;

    public RectTransform RectTransform => SceneObject.RectTransform();

    /// <summary>How the graphic meets a mask above it: shown inside it, as a rule.</summary>
    protected internal virtual StencilMode MaskTest => StencilMode.Equal;

    /// <summary>Adds the graphic's shapes; <paramref name="tint"/> carries the fading of the groups above.</summary>
    /// <param name="toScreen">From the rectangle's space to game-screen pixels.</param>
    protected internal abstract void Draw(DrawList list, in Matrix3x2 toScreen, Rect rect, Color tint);

    /// <summary>Set while the graphic only shapes a mask: it is drawn solid then, whatever its colour.</summary>
    internal bool ShapeOnly { get; set; }

    protected internal override void Awake() => SceneObject.RectTransform();

    /// <summary>The colour to draw with, under the tint of the groups above.</summary>
    protected Color Paint(Color tint) => ShapeOnly ? Color.White : color * tint;
}
