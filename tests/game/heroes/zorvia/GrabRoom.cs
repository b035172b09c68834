using Carom.Tests.Content.Levels;
using Carom.Tools.Harness;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// One telekinesis level written to a folder of its own and played in the whole game, through its own content, as
/// the tools play the shipped levels.
/// </summary>
public sealed class GrabRoom : IDisposable
{
    private readonly string _folder;

    /// <summary>Plays the level whose objects are listed, one a line, in the file's own form.</summary>
    public GrabRoom(string objects, int maxShoot = 3, int seed = 1)
    {
        _folder = Directory.CreateTempSubdirectory("levels").FullName;
        Directory.CreateDirectory(Path.Combine(_folder, "Zorvia"));
        var lines = string.Join('\n', objects.Split('\n', StringSplitOptions.RemoveEmptyEntries |
            StringSplitOptions.TrimEntries).Select(line => $"  {line}"));
        File.WriteAllText(Path.Combine(_folder, "Zorvia", "Level1.yaml"),
            $"idea: A room for the telekinesis hero\nmaxShoot: {maxShoot}\nminShoot3Stars: 1\nobjects:\n" +
            $"{lines}\n{TarvelRoom.Borders}\n");
        Game = new GameHarness(new HarnessOptions { LevelsFolder = _folder, Seed = seed });
        Assert.True(Game.SelectLevel(Carom.Hero.Zorvia, 1));
    }

    public GameHarness Game { get; }

    /// <summary>Presses at the first point and moves along the rest, a frame each, keeping the press held.</summary>
    public void Carry(params Vector2[] path)
    {
        Game.Press(path[0]);
        Game.Step();
        foreach (var point in path.Skip(1))
        {
            Game.Move(point);
            Game.Step();
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
