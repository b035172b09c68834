/*
 * Writes level files to a temporary folder and checks what LevelLibrary.Find makes of them: a
 * cached template for a good file, null for anything else. The builders registered in the
 * constructor are small ones for hero, enemy and ground only, so a kind the reader knows can still
 * lack a builder. Write saves a file where the library expects it and returns a library over the
 * shared folder.
 */
using Carom.Characters;
using Carom.Levels;

namespace Carom.Tests.Content.Levels;

public sealed class LevelLibraryTests : IDisposable
{
    private const string OneEnemy = """
        idea: One enemy, one shot
        maxShoot: 1
        minShoot3Stars: 1
        objects:
          - { kind: hero, at: [-3, -4] }
          - { kind: enemy, at: [3, -4], villain: 2 }
          - { kind: ground, at: [0, -5], size: [8, 1] }
        solution:
          - { at: 0.5, seconds: 0.2, path: [[3, -3]] }
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
    private readonly Runtime _runtime;
    private readonly LevelBuilders _builders = new();

    public LevelLibraryTests()
    {
        _runtime = new Runtime(_folder);
        GameStatics.Reset();
        _builders.Register<HeroObject>("hero", (_, _) => new SceneObject("Hero").With<Umbrane>());
        // Keeps the villain from the file on the component, so a test can see that the entry's
        // fields reached the builder.
        _builders.Register<EnemyObject>("enemy", (item, _) =>
            new SceneObject("Enemy").With<Enemy>(enemy => enemy.type = item.Villain));
        // Parents the ground to the level's root itself, which keeps it out of the DynamicObjects
        // content where the hero and enemy go.
        _builders.Register<BlockObject>("ground", (_, level) => new SceneObject("Ground", level.Root) { Tag = "Ground" });
    }

    public void Dispose()
    {
        // The runtime was given this same folder, so it is disposed before the folder is deleted.
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_level_file_becomes_a_template_with_its_content_under_one_marker()
    {
        var library = Write(Hero.Umbrane, 3, OneEnemy);

        var template = library.Find("Levels/Umbrane/Level3")!;

        var level = template.Get<Level>()!;
        Assert.Equal((Hero.Umbrane, 3, 1, 1), (level.hero, level.id, level.maxShoot, level.minShoot3Stars));
        var content = Assert.Single(template.Prototype.GetComponentsInChildren<DynamicObjects>(includeInactive: true));
        var enemy = content.GetComponentInChildren<Enemy>(includeInactive: true)!;
        Assert.Equal((Villain)2, enemy.type);
        Assert.Equal(new Vector3(3, -4, 0), enemy.Transform.LocalPosition);
        // The ground never changes, so its builder keeps it out of the copied content.
        Assert.Same(template.Prototype.Transform, template.Prototype.Transform.Find("Ground")!.Parent);
        // A second request must return the same template, not one read again from the file.
        Assert.Same(template, library.Find("Levels/Umbrane/Level3"));
    }

    [Fact]
    public void A_bad_or_missing_file_is_no_level_and_a_bad_one_is_logged_with_its_line()
    {
        // Level 2 fails in reading, because an enemy takes no speed. Level 4 reads well but fails
        // in building, because no laser builder is registered.
        var library = Write(Hero.Kestron, 2, OneEnemy.Replace("villain: 2", "villain: 2, speed: 3"));
        Write(Hero.Kestron, 4, OneEnemy.Replace("size: [8, 1]", "size: [8, 1] }\n  - { kind: laser, at: [0, 0]"));

        Assert.Null(library.Find("Levels/Kestron/Level2"));
        Assert.Null(library.Find("Levels/Kestron/Level4"));
        Assert.Null(library.Find("Levels/Kestron/Level9"));
        Assert.Null(library.Find("Levels/Nobody/Level1"));
        var errors = Log.Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text).ToArray();
        // Two errors for four failed requests: a missing file and an unknown hero give null
        // without logging an error.
        Assert.Equal(2, errors.Length);
        Assert.StartsWith("Kestron/Level2.yaml:6: ", errors[0]);
        Assert.Equal("Kestron/Level4.yaml:8: nothing builds a laser yet", errors[1]);
    }

    private LevelLibrary Write(Hero hero, int number, string text)
    {
        var library = new LevelLibrary(_folder, _builders);
        Directory.CreateDirectory(Path.Combine(_folder, hero.ToString()));
        File.WriteAllText(library.FileOf(hero, number), text);
        return library;
    }
}
