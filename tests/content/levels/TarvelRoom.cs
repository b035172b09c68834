using Carom.Characters;
using Carom.Tools.Harness;

namespace Carom.Tests.Content.Levels;

/// <summary>
/// One silk-hero level written to a folder of its own and played in the whole game, through its own content, as
/// the tools play the shipped levels.
/// </summary>
public sealed class TarvelRoom : IDisposable
{
    /// <summary>Four restricted areas just out of view, as every level has.</summary>
    public const string Borders = """
          - { kind: restricted, at: [-5.6, 0], size: [2, 20] }
          - { kind: restricted, at: [5.6, 0], size: [2, 20] }
          - { kind: restricted, at: [0, -9.5], size: [13, 2] }
          - { kind: restricted, at: [0, 9.5], size: [13, 2] }
        """;

    private readonly string _folder;

    /// <summary>Plays the level whose objects are listed, one a line, in the file's own form.</summary>
    public TarvelRoom(string objects, int maxShoot = 3)
    {
        _folder = Directory.CreateTempSubdirectory("levels").FullName;
        Directory.CreateDirectory(Path.Combine(_folder, "Tarvel"));
        var text = $"idea: A room for the silk hero\nmaxShoot: {maxShoot}\nminShoot3Stars: 1\nobjects:\n" +
            $"{Indent(objects)}\n{Borders}\n";
        File.WriteAllText(Path.Combine(_folder, "Tarvel", "Level1.yaml"), text);
        Game = new GameHarness(new HarnessOptions { LevelsFolder = _folder });
        Assert.True(Game.SelectLevel(Carom.Hero.Tarvel, 1));
    }

    public GameHarness Game { get; }

    public Tarvel Hero => Assert.IsType<Tarvel>(Game.Levels.currentHero);

    /// <summary>Aims at a point, holds so the aim settles, lets go and waits for the action to end.</summary>
    public void ShootAt(Vector2 world)
    {
        Game.Tap(world, seconds: 0.3f);
        Game.Step();
        Game.RunUntil(() => !Hero.isAction, "the hero's action has ended", timeout: 5);
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static string Indent(string lines) =>
        string.Join('\n', lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => $"  {line}"));
}
