using Carom.Characters;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>
/// A level of the blade hero built from level-file text by the real block builders, played in the main scene on a
/// manual clock. The characters are stand-ins with a solid box each, enough to be caught by blasts and reported.
/// </summary>
public sealed class BlockLevel : LevelGame
{
    public BlockLevel(string objects)
    {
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
            Play(file, Hero.Umbrane, builders);
        }
        catch (Exception failure)
        {
            // A level that never starts must not leave its game running for the next test.
            var errors = Log.Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text);
            Game.Dispose();
            throw new InvalidOperationException($"The level did not start: {string.Join("; ", errors)}", failure);
        }
    }

    public List<Sfx> Sounds => Game.Sounds;

    /// <summary>The live copy's object standing at a point of the level, with the given component.</summary>
    public T At<T>(float x, float y) where T : class
    {
        var attempt = Game.Levels.Attempt ?? throw new InvalidOperationException("No level is being played.");
        var found = attempt.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(item =>
            item is Component component &&
            Vector2.Distance(new(component.Transform.Position.X, component.Transform.Position.Y), new(x, y)) < 0.01f);
        return found ?? throw new InvalidOperationException($"Nothing with a {typeof(T).Name} stands at ({x}, {y}).");
    }

    /// <summary>A loose box in the live level, for blasts to push.</summary>
    public Body Crate(Vector2 at, string tag = "")
    {
        var crate = new SceneObject("Loose crate", Game.Levels.Attempt!.Transform) { Tag = tag };
        crate.Transform.Position = new Vector3(at, 0);
        crate.With<BoxCollider>(box => box.size = new Vector3(0.5f, 0.5f, 1));
        crate.With<Body>(body =>
        {
            body.mass = 1;
            body.useGravity = false;
        });
        return crate.GetComponent<Body>()!;
    }

    private static SceneObject StandIn<T>(string tag) where T : Character, new() =>
        new SceneObject(typeof(T).Name) { Tag = tag }
            .With<T>()
            .With<BoxCollider>(box => box.size = new Vector3(0.5f, 1.5f, 1));
}
