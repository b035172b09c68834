using Carom.Levels;
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes;

/// <summary>Every level of the fourth hero, played from its file by its own solution, wins three stars.</summary>
public sealed class ZorviaLevelTests
{
    private static readonly string Folder = Path.Combine(FindRoot(), "assets", "levels", "Zorvia");

    public static TheoryData<string> Levels() => [.. Directory.GetFiles(Folder, "Level*.yaml").Select(path => Path.GetFileName(path))];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Its_solution_wins_three_stars_in_the_fewest_grabs(string name)
    {
        var file = LevelReader.ReadFile(Path.Combine(Folder, name));
        Assert.True(file.Objects.OfType<EnemyObject>().Count() > file.MinShoot3Stars, "more enemies than grabs");
        using var game = new ZorviaGame(file);
        // The gestures count from the moment aiming came on, which is where the game leaves the test.
        var start = game.Now;
        var first = true;
        foreach (var gesture in file.Solution)
        {
            game.Run(start + gesture.At - game.Now);
            // Nobody falls before the first grab, and every later grab still has someone to fell.
            if (first)
                Assert.All(game.Enemies, enemy => Assert.False(enemy.isDead));
            else
                Assert.Contains(game.Enemies, enemy => !enemy.isDead);
            first = false;
            Play(game, gesture);
        }

        game.RunUntil(() => game.Outcome != Outcome.Open, "the level is decided", seconds: 20);
        Assert.Equal(Outcome.Win, game.Outcome);
        Assert.Equal((uint)file.MinShoot3Stars, game.Manager.shootCount);
        Assert.Equal(3, game.Game.Finish.Stars);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Left_alone_for_ten_seconds_it_stays_as_it_was(string name)
    {
        using var game = new ZorviaGame(LevelReader.ReadFile(Path.Combine(Folder, name)));
        var places = game.Enemies.Select(enemy => enemy.Transform.Position).ToList();
        game.Run(10);

        Assert.All(game.Enemies, enemy => Assert.False(enemy.isDead || enemy.RagDollOn));
        Assert.All(game.Enemies.Zip(places), pair => Assert.True(Vector3.Distance(pair.First.Transform.Position,
            pair.Second) < 0.1f));
        Assert.Equal(Outcome.Open, game.Outcome);
    }

    /// <summary>Presses at the first point, moves along the path at an even speed and lets go at the last.</summary>
    private static void Play(ZorviaGame game, Gesture gesture)
    {
        var points = gesture.Path.Select(point => new Vector2(point[0], point[1])).ToList();
        game.Press(points[0]);
        var frames = Math.Max(1, (int)MathF.Round(gesture.Seconds / Clock.FrameSeconds));
        var legs = points.Zip(points.Skip(1), Vector2.Distance).ToList();
        var length = legs.Sum();
        for (var frame = 1; frame <= frames; frame++)
        {
            if (length <= 0)
            {
                game.Step();
                continue;
            }

            var along = length * frame / frames;
            var leg = 0;
            while (leg < legs.Count - 1 && along > legs[leg])
                along -= legs[leg++];
            game.MoveTo(Vector2.Lerp(points[leg], points[leg + 1], legs[leg] > 0 ? along / legs[leg] : 1));
        }

        game.Release();
    }

    private static string FindRoot()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Carom.slnx")))
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("no Carom.slnx above");
        return folder;
    }
}
