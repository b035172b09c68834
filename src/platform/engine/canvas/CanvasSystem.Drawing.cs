/*
 * Draws the interface by walking each root canvas's object tree depth first, so a parent's graphic
 * lies behind its children and later siblings lie in front. Placement, tint and mask number pass
 * down as arguments, but the stencil stays set on the draw list, so it is set again before each
 * graphic.
 */
namespace Carom.Engine;

public sealed partial class CanvasSystem
{
    private readonly List<Canvas> _drawn = [];

    protected internal override void Draw(DrawList list)
    {
        if (!IsLeading())
            return;
        Sorted(_drawn);
        foreach (var canvas in _drawn)
            DrawObject(list, canvas.SceneObject, canvas.RootPlacement(), Color.White, 0);
        DebugLabel.Draw(list);
        list.Stencil = default;
    }

    private static void DrawObject(
        DrawList list, SceneObject target, RectTransform.Placement parent, Color tint, int mask)
    {
        var placement = Place(target, parent);
        if (target.GetComponent<CanvasGroup>() is { Enabled: true } group)
            tint = tint with { A = tint.A * group.alpha };
        // Alpha is multiplied on the way down, so nested groups of 0.5 give 0.25, and at zero the
        // whole subtree can be skipped.
        if (tint.A <= 0)
            return;
        // With its alpha forced to 1, the disabled tint recolours the control and its children
        // without fading them.
        if (target.GetComponent<UiSelectable>() is { Enabled: true, interactable: false } control)
            tint *= control.disabledTint with { A = 1 };

        var graphic = FirstGraphic(target);
        var childMask = mask;
        if (graphic != null && target.GetComponent<UiMask>() is { Enabled: true } clip)
        {
            // The shape goes into the stencil before the children, which are tested against this
            // new number.
            childMask = list.NewMask();
            list.Stencil = new(StencilMode.Write, childMask);
            graphic.ShapeOnly = true;
            graphic.Draw(list, placement.ToScreen, placement.Rect, tint);
            graphic.ShapeOnly = false;
            if (!clip.showMaskGraphic)
                graphic = null;
        }

        if (graphic != null)
        {
            // The graphic itself is tested against the mask it inherited, not the one it just
            // wrote; 0 means unmasked.
            list.Stencil = mask == 0 ? default : new(graphic.MaskTest, mask);
            graphic.Draw(list, placement.ToScreen, placement.Rect, tint);
        }

        for (var index = 0; index < target.Transform.ChildCount; index++)
        {
            // The parents were checked on the way down, so the child's own switch is enough.
            var child = target.Transform.GetChild(index);
            if (child.SceneObject.ActiveSelf)
                DrawObject(list, child.SceneObject, placement, tint, childMask);
        }
    }

    /// <summary>Where an object sits, given its parent's place; one without a rectangle takes its parent's.</summary>
    internal static RectTransform.Placement Place(SceneObject target, in RectTransform.Placement parent)
    {
        if (target.GetComponent<Canvas>() is { IsRoot: true } canvas)
            return canvas.RootPlacement();
        return target.GetComponent<RectTransform>() is { } rect ? rect.PlaceIn(parent) : parent;
    }

    internal static Graphic? FirstGraphic(SceneObject target)
    {
        var components = target.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Graphic { IsDestroyed: false, Enabled: true } graphic)
                return graphic;
        }

        return null;
    }
}
