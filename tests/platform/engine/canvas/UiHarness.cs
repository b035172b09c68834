/*
 * Drives a real runtime without a window, so that tests can build interface elements, feed pointer
 * events and inspect what is drawn. Pointer helpers queue events and then step the runtime,
 * because input takes effect during a step. Building and drawing do not step. The harness owns its
 * runtime, and disposing the harness disposes it.
 */
namespace Carom.Tests.Platform.Engine;

/// <summary>A headless game with one canvas of 1080 units wide, and a finger to work it.</summary>
public sealed class UiHarness : IDisposable
{
    public UiHarness(float screenWidth = 1080, float screenHeight = 1920)
    {
        // A fresh folder name for each runtime keeps tests from sharing files.
        Runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()))
        {
            ScreenSize = new(screenWidth, screenHeight),
        };
        Canvas = MakeCanvas("Canvas", 0);
    }

    public Runtime Runtime { get; }

    public SceneObject Canvas { get; }

    public Transform Root => Canvas.Transform;

    public SceneObject MakeCanvas(string name, int sortingOrder)
    {
        var canvas = new SceneObject(name);
        canvas.RectTransform();
        return canvas.With<Canvas>(c => c.sortingOrder = sortingOrder).With<CanvasScaler>().With<GraphicRaycaster>();
    }

    /// <summary>An element with an image that the pointer hits, hung from a point of its parent.</summary>
    public static UiImage Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = new SceneObject(name, parent);
        box.RectTransform().Anchor(anchor, position, size);
        return box.AddComponent<UiImage>();
    }

    /// <summary>
    /// Each click adds the button's name to the returned list, so its length counts the clicks.
    /// </summary>
    public static (UiButton Button, List<string> Clicks) Button(string name, Transform parent, Vector2 position)
    {
        var image = Box(name, parent, new(0.5f), position, new(300, 120));
        var button = image.SceneObject.AddComponent<UiButton>();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Runtime.Step();
    }

    /// <summary>
    /// Leaves the pointer down; a Release has to follow to finish the gesture.
    /// </summary>
    public void Press(Vector2 at)
    {
        Runtime.Pointer.Push(new(PointerEventKind.Down, at));
        Step();
    }

    public void Release(Vector2 at)
    {
        Runtime.Pointer.Push(new(PointerEventKind.Up, at));
        Step();
    }

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses, moves evenly over some frames and lets go, still moving.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        // Starts at 1 so the first move already leaves the starting point, and the last lands
        // exactly on the target. From 0 to 100 in 10 frames gives 10, 20 and so on to 100. With
        // the press and release that is 12 steps; zero frames leaves out the moves.
        for (var frame = 1; frame <= frames; frame++)
        {
            Runtime.Pointer.Push(new(PointerEventKind.Move, Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        Release(to);
    }

    public void Wheel(Vector2 at, float steps)
    {
        // The pointer is moved there first, so the wheel turns over the element at that point;
        // both events share one step.
        Runtime.Pointer.Push(new(PointerEventKind.Move, at));
        Runtime.Pointer.Push(new(PointerEventKind.Wheel, at, steps));
        Step();
    }

    public DrawList Draw()
    {
        // A fresh list for each call, so lists drawn earlier stay as they were for comparison.
        var list = new DrawList();
        Runtime.Draw(list);
        return list;
    }

    public void Dispose() => Runtime.Dispose();
}
