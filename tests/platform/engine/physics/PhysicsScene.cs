/*
 * Wraps a Runtime so that physics tests can fill a scene and advance it by frames or seconds. New
 * objects are given no scene explicitly, so the runtime has to exist before Wall, Crate or Ball is
 * called. Disposing this ends the runtime.
 */
namespace Carom.Tests.Platform.Engine.Physics;

/// <summary>A headless game with one empty scene, and a few ways to put solids in it.</summary>
internal sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// A fresh folder name for each instance keeps runs from sharing files.
    /// </summary>
    public PhysicsScene(int seed = 1) =>
        Runtime = new Runtime(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()), seed);

    public Runtime Runtime { get; }

    public PhysicsWorld World => Runtime.Scenes.Active.System<PhysicsWorld>();

    public void Dispose() => Runtime.Dispose();

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Runtime.Step();
    }

    /// <summary>
    /// Rounds to whole frames, so a time below half a frame runs none.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * Clock.FramesPerSecond));

    /// <summary>A static box, as the ground and walls of a level are.</summary>
    public SceneObject Wall(Vector2 centre, Vector2 size, string tag = "Ground")
    {
        var wall = new SceneObject(tag) { Tag = tag };
        wall.Transform.Position = new Vector3(centre, 0);
        wall.With<BoxCollider>(box => box.size = new Vector3(size, 2));
        return wall;
    }

    /// <summary>Four walls round a room, <paramref name="thickness"/> thick, inside faces at ±half.</summary>
    public void Room(Vector2 half, float thickness)
    {
        var (w, h, t) = (half.X, half.Y, thickness);
        // The walls grow outwards from the inside faces and run past the corners. For a half
        // height of 5 and thickness 0.2, the floor's centre is at -5.1.
        Wall(new(0, -h - t / 2), new(2 * w + 2 * t, t));
        Wall(new(0, h + t / 2), new(2 * w + 2 * t, t));
        Wall(new(-w - t / 2, 0), new(t, 2 * h + 2 * t));
        Wall(new(w + t / 2, 0), new(t, 2 * h + 2 * t));
    }

    public Body Crate(Vector2 at, float size = 0.5f, float mass = 1)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(at, 0);
        // Twice as deep in z as it is wide.
        crate.With<BoxCollider>(box => box.size = new Vector3(size, size, size * 2));
        crate.With<Body>(body => body.mass = mass);
        return crate.GetComponent<Body>()!;
    }

    public Body Ball(Vector2 at, float radius = 0.25f, float mass = 1)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(at, 0);
        ball.With<SphereCollider>(sphere => sphere.radius = radius);
        ball.With<Body>(body => body.mass = mass);
        return ball.GetComponent<Body>()!;
    }
}
