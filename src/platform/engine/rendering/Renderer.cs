namespace Carom.Engine;

/// <summary>
/// Something the camera shows. While enabled it is listed with its scene's <see cref="RenderSystem"/>, which culls,
/// sorts and draws it. Drawing reads the scene and never changes it.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Lower orders are drawn first, further back; within one order the farther renderer goes first.</summary>
    public int sortingOrder;

    /// <summary>This renderer's own colour and texture placement over its material's.</summary>
    public RenderProperties properties;

    /// <summary>Effects are drawn over everything else of the scene.</summary>
    public virtual bool IsEffect => false;

    /// <summary>
    /// The sheet whose pictures this renderer draws as one run of flat shapes, if it does: renderers of one sheet
    /// are brought together where nothing between them overlaps, so that they join into one run.
    /// </summary>
    internal virtual Sprite? Batch => null;

    /// <summary>When the renderer was listed, which settles ties in the drawing order.</summary>
    internal long Sequence { get; set; }

    internal RenderSystem? System { get; set; }

    /// <summary>The world-space box around what would be drawn now; false when there is nothing to draw.</summary>
    public abstract bool TryGetBounds(out RenderBounds bounds);

    /// <summary>Adds the renderer to the list. It has already been found to be in view.</summary>
    protected internal abstract void Draw(DrawList list, in RenderView view);

    protected internal override void OnEnable() => SceneObject.Scene?.System<RenderSystem>().Add(this);

    protected internal override void OnDisable() => System?.Remove(this);

    /// <summary>Pixels on the screen for one unit of a flat shape, the longer of its two sides.</summary>
    protected static float PixelsPerUnitOf(in Matrix3x2 toScreen) =>
        MathF.Max(toScreen.X.Length(), toScreen.Y.Length());
}
