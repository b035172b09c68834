/*
 * Sets up a runtime with a camera at z = -10 and gives tests short ways to step it, add sprites
 * and read what was drawn. A test adds objects, calls Run when time must pass, then Draw or
 * SpritesDrawn. Draw refills the one List, so what a test wants to keep must be copied out before
 * the next call.
 */
namespace Carom.Tests.Platform.Engine.Rendering;

/// <summary>A headless game with the usual camera, and a draw list to look at what it shows.</summary>
internal sealed class RenderFixture : IDisposable
{
    public RenderFixture(int seed = 1)
    {
        // A new folder name each time keeps fixtures from sharing files.
        Runtime = new Runtime(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()), seed);
        var eye = new SceneObject("Main Camera");
        eye.Transform.Position = new(0, 0, -10);
        Camera = eye.AddComponent<Camera>();
    }

    public Runtime Runtime { get; }

    public Camera Camera { get; }

    public DrawList List { get; } = new();

    public static Sprite Picture(string name) =>
        Sprite.FromSvg(name, new(100, 100), () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'/>");

    public DrawList Draw()
    {
        Runtime.Draw(List);
        return List;
    }

    public void Run(float seconds)
    {
        // A part of a frame counts as a whole step; zero seconds take none.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            Runtime.Step();
    }

    /// <summary>The names of the sprites in the list, in drawing order.</summary>
    public string[] SpritesDrawn() =>
        [.. Draw().Commands.ToArray().Where(command => command.Sprite != null).Select(command => command.Sprite!.Name)];

    /// <summary>
    /// The object and its picture share the name, which is how SpritesDrawn can report it.
    /// </summary>
    public SpriteRenderer AddSprite(string name, Vector3 position, int order = 0)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = position;
        var renderer = thing.AddComponent<SpriteRenderer>();
        renderer.sprite = Picture(name);
        renderer.sortingOrder = order;
        return renderer;
    }

    public void Dispose() => Runtime.Dispose();
}
