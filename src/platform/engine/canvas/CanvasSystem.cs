namespace Carom.Engine;

/// <summary>
/// Lays out, draws and hands the pointer to the canvases of a scene. It draws after the world. When more than one
/// running scene has canvases, the last scene's system serves them all, so that their sorting orders hold across
/// scenes and one pointer press reaches only one interface.
/// </summary>
public sealed partial class CanvasSystem : SceneSystem
{
    public const int DrawOrder = 1000;

    private static readonly List<(Canvas Canvas, int Scene)> Found = [];

    // A comparison rather than a comparer: sorting with a comparer wraps it anew in every call.
    private static readonly Comparison<(Canvas Canvas, int Scene)> BackToFront = static (a, b) =>
        a.Canvas.sortingOrder != b.Canvas.sortingOrder
            ? a.Canvas.sortingOrder.CompareTo(b.Canvas.sortingOrder)
            : a.Scene != b.Scene ? a.Scene.CompareTo(b.Scene) : a.Canvas.Registered.CompareTo(b.Canvas.Registered);

    public override int Order => DrawOrder;

    /// <summary>The root canvases of all running scenes that are on, back to front.</summary>
    public static List<Canvas> Sorted()
    {
        var sorted = new List<Canvas>();
        Sorted(sorted);
        return sorted;
    }

    internal static void Sorted(List<Canvas> into)
    {
        into.Clear();
        if (Scenes.Current is not { } scenes)
            return;
        Found.Clear();
        foreach (var canvas in Canvas.All)
        {
            var scene = canvas.SceneObject.Scene;
            var index = scene == scenes.Running[0] ? 0 : scene == scenes.Running[1] ? 1 : -1;
            if (index >= 0 && canvas.IsActiveAndEnabled && canvas.IsRoot)
                Found.Add((canvas, index));
        }

        Found.Sort(BackToFront);
        foreach (var (canvas, _) in Found)
            into.Add(canvas);
    }

    /// <summary>Whether this system serves the canvases: it belongs to the last running scene that has one.</summary>
    private bool IsLeading()
    {
        if (Scenes.Current is not { } scenes)
            return false;
        for (var index = scenes.Running.Count - 1; index >= 0; index--)
        {
            if (scenes.Running[index].FindSystem<CanvasSystem>() is { } system)
                return system == this;
        }

        return false;
    }
}
