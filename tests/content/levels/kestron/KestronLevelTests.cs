/*
 * Plays each Kestron level from its file in a KestronGame, once with the file's own solution and
 * once with no input. PlayFile starts the level and returns its data, whose Solution is replayed
 * and whose MinShoot3Stars is the exact shot count expected.
 */
using Carom.Tests.Game.GameCore;
using Carom.Tests.Game.Heroes;

namespace Carom.Tests.Content.Levels;

/// <summary>Every level of the second hero is won with three stars by its own solution, played as touches.</summary>
public sealed class KestronLevelTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelCount)];

    private const int LevelCount = 6;

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solution_wins_three_stars_in_the_planned_shots(int number)
    {
        using var game = new KestronGame();
        var file = game.PlayFile(number);

        game.Replay(file.Solution);
        // The level has 10 seconds after the replay to leave Outcome.Open.
        game.RunUntil(() => game.Game.Outcome != Outcome.Open, "the level is decided", 10);

        Assert.Equal(Outcome.Win, game.Game.Outcome);
        Assert.Equal(3, game.Game.Finish.Stars);
        Assert.Equal((uint)file.MinShoot3Stars, game.Manager.shootCount);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Left_alone_nobody_dies_or_falls(int number)
    {
        using var game = new KestronGame();
        game.PlayFile(number);
        // Positions are taken before the wait, so the last check measures drift over those ten
        // seconds and allows under 0.1 units.
        var standing = game.Enemies.ToDictionary(enemy => enemy, enemy => enemy.Transform.Position);

        game.Run(10);

        Assert.All(game.Enemies, enemy => Assert.False(enemy.isDead));
        Assert.False(game.Hero.isDead);
        Assert.All(standing, pair => Assert.True(Vector3.Distance(pair.Key.Transform.Position, pair.Value) < 0.1f));
    }
}
