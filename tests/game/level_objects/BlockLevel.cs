using Carom.Characters;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>
/// A level of the blade hero built from level-file text by the real block builders, played in the main scene on a
/// manual clock. The characters are stand-ins with a solid box each, enough to be caught by blasts and reported.
/// </summary>
public sealed class BlockLevel : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _errors = [];

    public BlockLevel(string objects)
    {
        Log.Written += Note;
        var text = $"""
            idea: a test of the blocks
            maxShoot: 3
            minShoot3Stars: 1
            objects:
              - {"{"} kind: hero, at: [-3.5, 4.5] {"}"}
            {objects}
            solution:
              - {"{"} at: 0.5, seconds: 0.2, path: [[0, 0]] {"}"}
            """;
        try
        {
            var file = LevelReader.Read(text, "Level1.yaml");
            var builders = LevelContent.Blocks();
            builders.Register<HeroObject>("hero", (_, _) => StandIn<Umbrane>("Player"));
            builders.Register<EnemyObject>("enemy", (_, _) => StandIn<Enemy>("Enemy"));
            builders.Register<HostageObject>("hostage", (_, _) => StandIn<Hostage>("Civilian"));
            var template = builders.Assemble(file, Hero.Umbrane, 1, "Level1.yaml");
            LevelTemplates.Lookup = path => path == LevelTemplates.PathOf(Hero.Umbrane, 1) ? template : null;
            _game.Play(Hero.Umbrane, 1);
        }
        catch (Exception failure)
        {
            // A level that never starts must not leave its game running for the next test.
            Log.Written -= Note;
            _game.Dispose();
            throw new InvalidOperationException($"The level did not start: {string.Join("; ", _errors)}", failure);
        }
    }

    public TestGame Game => _game;

    public List<Sfx> Sounds => _game.Sounds;

    public float Now => _game.Now;

    public void Dispose()
    {
        Log.Written -= Note;
        _game.Dispose();
        Assert.Empty(_errors);
    }

    public void Run(float seconds) => _game.Run(seconds);

    public void Step() => _game.Step();

    public void RunUntil(Func<bool> condition, float seconds = 10) => _game.RunUntil(condition, seconds);

    /// <summary>The one component of a kind in the live copy of the level.</summary>
    public T One<T>() where T : class =>
        Assert.Single(_game.Levels.Attempt!.GetComponentsInChildren<T>(includeInactive: true));

    /// <summary>The live copy's object standing at a point of the level, with the given component.</summary>
    public T At<T>(float x, float y) where T : class
    {
        var attempt = _game.Levels.Attempt ?? throw new InvalidOperationException("No level is being played.");
        var found = attempt.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(item =>
            item is Component component &&
            Vector2.Distance(new(component.Transform.Position.X, component.Transform.Position.Y), new(x, y)) < 0.01f);
        return found ?? throw new InvalidOperationException($"Nothing with a {typeof(T).Name} stands at ({x}, {y}).");
    }

    /// <summary>A loose box in the live level, for blasts to push.</summary>
    public Body Crate(Vector2 at, string tag = "")
    {
        var crate = new SceneObject("Loose crate", _game.Levels.Attempt!.Transform) { Tag = tag };
        crate.Transform.Position = new Vector3(at, 0);
        crate.With<BoxCollider>(box => box.size = new Vector3(0.5f, 0.5f, 1));
        crate.With<Body>(body =>
        {
            body.mass = 1;
            body.useGravity = false;
        });
        return crate.GetComponent<Body>()!;
    }

    private void Note(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            _errors.Add(line.Text + Environment.NewLine);
    }

    private static SceneObject StandIn<T>(string tag) where T : Character, new() =>
        new SceneObject(typeof(T).Name) { Tag = tag }
            .With<T>()
            .With<BoxCollider>(box => box.size = new Vector3(0.5f, 1.5f, 1));
}
