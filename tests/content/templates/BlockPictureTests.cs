using Carom.Content.Templates;
using Carom.Desktop;
using Carom.Tests.Platform.Desktop;

namespace Carom.Tests.Content.Templates;

/// <summary>
/// Every block and hazard side by side through the real renderer, twice a moment apart, written to the folder named
/// by CAROM_PICTURES (or the temporary folder) for a person to look at. What should move between the two (the saw,
/// the fire, the laser, the ports) is checked to have moved, and what should stand still to have stood still.
/// </summary>
public sealed class BlockPictureTests : IDisposable
{
    private const int Width = 1080;
    private const int Height = 1920;
    private const float Apart = 0.22f;

    private static readonly Color Sky = Color.Hex(0x8c78c0);

    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly DrawList _list = new();

    public void Dispose() => _runtime.Dispose();

    private static string Folder =>
        Environment.GetEnvironmentVariable("CAROM_PICTURES") is { Length: > 0 } folder ? folder : Path.GetTempPath();

    [DisplayFact]
    public void Every_block_and_hazard_stands_apart_and_the_live_ones_move()
    {
        var eye = new SceneObject("Main Camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.With<Camera>(camera => camera.backgroundColor = Sky);
        var kinds = new (string Name, Func<SceneObject> Make, bool Moves)[]
        {
            ("ground", () => BlockTemplates.Ground(new(1.4f, 0.8f)), false),
            ("platform", () => BlockTemplates.Platform(new(1.3f, 0.4f)), false),
            ("wall", () => BlockTemplates.Wall(new(0.4f, 1.6f)), false),
            ("metal", () => BlockTemplates.Metal(new(1.4f, 0.5f)), false),
            ("impaling", () => BlockTemplates.Impaling(new(1.4f, 0.5f)), false),
            ("crate", () => BlockTemplates.Wood(new(0.9f, 0.9f)), false),
            ("tnt", () => BlockTemplates.Tnt(new(0.7f, 0.7f), 2.5f, 1000), false),
            ("grabbable", () => BlockTemplates.Grabbable(new(0.8f, 0.8f)), true),
            ("moving", () => BlockTemplates.Mover(new(1.3f, 0.4f), turns: false), false),
            ("rotating", () => BlockTemplates.Mover(new(1.3f, 0.4f), turns: true), false),
            ("saw", () => HazardTemplates.Saw(1.2f), true),
            ("fire", () => HazardTemplates.Fire(1.4f), true),
            ("cloneport", PortTemplates.ClonePort, true),
            ("button", () => SwitchTemplates.Button(raisesGate: true), false),
            ("gate", () => SwitchTemplates.Gate(new(0.3f, 1.6f)), false),
            // The beam runs far to the right of its emitter: it has the bottom row to itself.
            ("laser", () => HazardTemplates.Laser(2), true),
        };
        var cells = new List<(string Name, Vector2 At, bool Moves)>();
        for (var index = 0; index < kinds.Length; index++)
        {
            var laser = kinds[index].Name == "laser";
            var at = laser
                ? new Vector2(-3.2f, -5.6f)
                : new Vector2(-2.6f + 1.75f * (index % 4), 5 - 2.6f * (index / 4));
            var made = kinds[index].Make();
            made.Transform.Position = new Vector3(at, 0);
            foreach (var body in made.GetComponentsInChildren<Body>())
                body.useGravity = false;
            // The beam is looked at, not its emitter.
            var look = laser ? at + new Vector2(2.4f, 0) : at;
            cells.Add((kinds[index].Name, look, kinds[index].Moves));
        }

        // A beam ends where it strikes something, as in every level.
        var stop = BlockTemplates.Wall(new(0.4f, 1.6f));
        stop.Transform.Position = new Vector3(3.2f, -5.6f, 0);

        Step(0.5f);
        var first = Shoot("blocks-0.png");
        Step(Apart);
        var second = Shoot("blocks-1.png");

        foreach (var (name, at, moves) in cells)
        {
            var changed = Changed(first, second, at);
            Assert.True(moves ? changed > 0.01f : changed < 0.005f, $"{name} changed over {changed:P1} of its cell");
        }
    }

    private void Step(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * Clock.FramesPerSecond); frame++)
            _runtime.Step();
    }

    private byte[] Shoot(string name)
    {
        VirtualDisplay.Use();
        _runtime.Draw(_list);
        using var offscreen = new OffscreenRenderer();
        offscreen.Render(_list, Sky, Width, Height);
        offscreen.SavePng(Path.Combine(Folder, name));
        return offscreen.ReadPixels();
    }

    /// <summary>The share of pixels that changed within a world-unit cell around a point.</summary>
    private static float Changed(byte[] before, byte[] after, Vector2 at)
    {
        const float PixelsPerUnit = Height / 14f;
        var (centreX, centreY) = ((int)(Width / 2 + at.X * PixelsPerUnit), (int)(Height / 2 + at.Y * PixelsPerUnit));
        var half = (int)(0.8f * PixelsPerUnit);
        var (changed, count) = (0, 0);
        for (var y = Math.Max(centreY - half, 0); y < Math.Min(centreY + half, Height); y++)
        {
            for (var x = Math.Max(centreX - half, 0); x < Math.Min(centreX + half, Width); x++)
            {
                var index = 4 * (y * Width + x);
                var step = Math.Abs(before[index] - after[index]) + Math.Abs(before[index + 1] - after[index + 1]) +
                    Math.Abs(before[index + 2] - after[index + 2]);
                changed += step > 24 ? 1 : 0;
                count++;
            }
        }

        return changed / (float)Math.Max(count, 1);
    }
}
