using Carom.Levels;

namespace Carom.Tools.Harness;

public sealed partial class GameHarness
{
    public Vector2 PointerAt { get; private set; }

    public void Press(Vector2 world) => Push(PointerEventKind.Down, world);

    public void Move(Vector2 world) => Push(PointerEventKind.Move, world);

    public void Release(Vector2 world) => Push(PointerEventKind.Up, world);

    /// <summary>Presses, holds for the given time and releases at one point.</summary>
    public void Tap(Vector2 world, float seconds = 0.1f) => Drag([world], seconds);

    public void Drag(Vector2 from, Vector2 to, float seconds) => Drag([from, to], seconds);

    /// <summary>Presses at the first point, moves along the path at an even speed and releases at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> path, float seconds)
    {
        Press(path[0]);
        Step();
        var frames = Math.Max(Frames(seconds), 1);
        var length = Length(path);
        for (var frame = 1; frame < frames; frame++)
        {
            if (length > 0)
                Move(Along(path, length * frame / frames));
            Step();
        }

        Release(path[^1]);
        Step();
    }

    public void Play(Gesture gesture) =>
        Drag([.. gesture.Path.Select(point => new Vector2(point[0], point[1]))], gesture.Seconds);

    /// <summary>Plays gestures each at its time after aiming came on, as a solution gives them.</summary>
    public void Play(IEnumerable<Gesture> gestures)
    {
        foreach (var gesture in gestures)
        {
            var frames = Frames((float)(AimStart + gesture.At - Now));
            Step(Math.Max(frames, 0));
            Play(gesture);
        }
    }

    /// <summary>Taps the centre of the shown button whose object or label has that name.</summary>
    public void Click(string label)
    {
        var button = Buttons().FirstOrDefault(found => Names(found, label)) ??
            throw new InvalidOperationException($"No button called {label} is on the screen, only " +
                string.Join(", ", Buttons().Select(found => found.SceneObject.Name)));
        Click(button);
    }

    /// <summary>Taps the centre of a button, as a finger would.</summary>
    public void Click(UiButton button)
    {
        var centre = button.SceneObject.RectTransform().ScreenBounds.Center;
        Runtime.Pointer.Push(new(PointerEventKind.Down, centre));
        Runtime.Pointer.Push(new(PointerEventKind.Up, centre));
        Step(3);
    }

    /// <summary>The buttons that a player could press now.</summary>
    public IEnumerable<UiButton> Buttons() =>
        Runtime.Scenes.Running.SelectMany(scene => scene.FindAll<UiButton>())
            .Where(button => button.SceneObject.ActiveInHierarchy && button.interactable);

    private static bool Names(UiButton button, string label) =>
        button.SceneObject.Name == label ||
        button.SceneObject.GetComponentsInChildren<UiText>().Any(text => text.text == label);

    private void Push(PointerEventKind kind, Vector2 world)
    {
        PointerAt = world;
        Runtime.Pointer.Push(new(kind, RestingView.ToScreen(world)));
    }

    private static float Length(IReadOnlyList<Vector2> path)
    {
        var length = 0f;
        for (var index = 1; index < path.Count; index++)
            length += Vector2.Distance(path[index - 1], path[index]);
        return length;
    }

    private static Vector2 Along(IReadOnlyList<Vector2> path, float distance)
    {
        for (var index = 1; index < path.Count; index++)
        {
            var part = Vector2.Distance(path[index - 1], path[index]);
            if (distance <= part && part > 0)
                return Vector2.Lerp(path[index - 1], path[index], distance / part);
            distance -= part;
        }

        return path[^1];
    }
}
