/*
 * Checks which object receives pointer calls when events are pushed into the runtime's pointer and
 * frames are stepped. A world point is turned into a pixel through the main camera, which the
 * constructor sets up before any test runs. PointerLog keeps the calls in order, so the assertions
 * cover both the receiver and the sequence.
 */
namespace Carom.Tests.Platform.Engine.Physics;

public sealed class PointerTargetsTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public PointerTargetsTests()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_collider_under_a_press_gets_the_down_and_keeps_the_drags_and_the_up()
    {
        var grabbed = _scene.Wall(new(0, 0), new(1, 1), "Block").AddComponent<PointerLog>();
        var other = _scene.Wall(new(3, 0), new(1, 1), "Other").AddComponent<PointerLog>();
        var pointer = _scene.Runtime.Pointer;

        pointer.Push(new PointerEvent(PointerEventKind.Down, ScreenPoint(0.2f, 0.1f)));
        _scene.Step();
        // The pointer is now over the other block, yet the calls must go on to the one that was
        // pressed.
        pointer.Push(new PointerEvent(PointerEventKind.Move, ScreenPoint(3, 0)));
        _scene.Step(2);
        pointer.Push(new PointerEvent(PointerEventKind.Up, ScreenPoint(3, 0)));
        _scene.Step(2);

        // One move event goes with two drags, so drags are not counted per event.
        Assert.Equal(["down", "drag", "drag", "up"], grabbed.calls);
        Assert.Empty(other.calls);
    }

    [Fact]
    public void A_press_on_empty_space_or_behind_the_nearest_collider_reaches_only_the_nearest()
    {
        var front = new SceneObject("Front");
        front.Transform.Position = new Vector3(0, 0, -2);
        front.With<BoxCollider>(box => box.size = new Vector3(2, 2, 0.2f));
        var frontLog = front.AddComponent<PointerLog>();
        var back = _scene.Wall(new(0, 0), new(1, 1), "Back").AddComponent<PointerLog>();
        var pointer = _scene.Runtime.Pointer;

        // This point lies outside both boxes, so neither log may gain a line from the first press
        // and release.
        pointer.Push(new PointerEvent(PointerEventKind.Down, ScreenPoint(2.5f, 2.5f)));
        pointer.Push(new PointerEvent(PointerEventKind.Up, ScreenPoint(2.5f, 2.5f)));
        _scene.Step(2);
        pointer.Push(new PointerEvent(PointerEventKind.Down, ScreenPoint(0, 0)));
        // Press and release are queued before the same step, and both must still arrive, without a
        // drag between them.
        pointer.Push(new PointerEvent(PointerEventKind.Up, ScreenPoint(0, 0)));
        _scene.Step(2);

        Assert.Equal(["down", "up"], frontLog.calls);
        Assert.Empty(back.calls);
    }

    /// <summary>The screen pixel over a world point, with the camera at rest.</summary>
    private static Vector2 ScreenPoint(float x, float y)
    {
        // The point is taken on the plane z = 0; objects nearer the camera are hit where the view
        // ray crosses them.
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(screen.X, screen.Y);
    }

    private sealed class PointerLog : Component, IPointerHandler
    {
        public List<string> calls = [];

        public void OnPointerDown() => calls.Add("down");

        public void OnPointerDrag() => calls.Add("drag");

        public void OnPointerUp() => calls.Add("up");
    }
}
