namespace Carom.Engine;

/// <summary>
/// Lays out, draws and hands the pointer to the canvases of a scene. It draws after the world. When more than one
/// running scene has canvases, the last scene's system serves them all, so that their sorting orders hold across
/// scenes and one pointer press reaches only one interface.
/// </summary>
public sealed partial class CanvasSystem : SceneSystem
{
    public const int DrawOrder = 1000;

    private static long _registrations;
    private readonly List<Canvas> _canvases = [];

    public override int Order => DrawOrder;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The root canvases of all running scenes that are on, back to front.</summary>
    public static List<Canvas> Sorted()
    {
        var found = new List<(Canvas Canvas, int Scene)>();
        if (Scenes.Current is not { } scenes)
            return [];
        for (var index = 0; index < scenes.Running.Count; index++)
        {
            if (scenes.Running[index].FindSystem<CanvasSystem>() is not { } system)
                continue;
            foreach (var canvas in system._canvases)
            {
                if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                    found.Add((canvas, index));
            }
        }

        return
        [
            .. found.OrderBy(entry => entry.Canvas.sortingOrder).ThenBy(entry => entry.Scene)
                .ThenBy(entry => entry.Canvas.Registered).Select(entry => entry.Canvas),
        ];
    }

    internal long Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        return ++_registrations;
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void Detach() => _canvases.Clear();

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
