namespace Carom.Engine;

/// <summary>
/// Finds the interface elements under a screen point, front first: the graphics that are raycast targets, on, not
/// under a group that lets the pointer through, and inside every mask above them.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    private static readonly List<Canvas> Canvases = [];
    private static readonly List<RectTransform.Placement> Clips = [];

    /// <summary>The hits on this object's canvas alone, front first.</summary>
    public void Raycast(Vector2 screen, List<Graphic> results)
    {
        results.Clear();
        if (GetComponentInParent<Canvas>() is { } canvas && canvas.IsActiveAndEnabled)
            Collect(canvas, screen, results);
        results.Reverse();
    }

    /// <summary>The hits on every canvas of the running scenes, front first.</summary>
    public static void RaycastAll(Vector2 screen, List<Graphic> results)
    {
        results.Clear();
        CanvasSystem.Sorted(Canvases);
        foreach (var canvas in Canvases)
            Collect(canvas, screen, results);
        results.Reverse();
    }

    /// <summary>Whether a press at this point would land on the interface rather than the world.</summary>
    public static bool IsOverInterface(Vector2 screen)
    {
        if (Runtime.Current?.Pointer.IsBlockedAt(screen) == true)
            return true;
        var results = new List<Graphic>();
        RaycastAll(screen, results);
        return results.Count > 0;
    }

    /// <summary>Adds the canvas's hits back to front.</summary>
    private static void Collect(Canvas canvas, Vector2 screen, List<Graphic> results)
    {
        Clips.Clear();
        Visit(canvas.SceneObject, canvas.RootPlacement(), screen, results, Clips);
    }

    private static void Visit(
        SceneObject target, RectTransform.Placement parent, Vector2 screen, List<Graphic> results,
        List<RectTransform.Placement> clips)
    {
        if (target.GetComponent<CanvasGroup>() is { Enabled: true, blocksRaycasts: false })
            return;
        var placement = CanvasSystem.Place(target, parent);
        var graphic = CanvasSystem.FirstGraphic(target);
        if (graphic is { raycastTarget: true } && RectTransform.Contains(placement, screen) && Inside(clips, screen))
            results.Add(graphic);

        var clipped = graphic != null && target.GetComponent<UiMask>() is { Enabled: true };
        if (clipped)
            clips.Add(placement);
        for (var index = 0; index < target.Transform.ChildCount; index++)
        {
            var child = target.Transform.GetChild(index);
            if (child.SceneObject.ActiveSelf)
                Visit(child.SceneObject, placement, screen, results, clips);
        }

        if (clipped)
            clips.RemoveAt(clips.Count - 1);
    }

    private static bool Inside(List<RectTransform.Placement> clips, Vector2 screen)
    {
        foreach (var clip in clips)
        {
            if (!RectTransform.Contains(clip, screen))
                return false;
        }

        return true;
    }
}
