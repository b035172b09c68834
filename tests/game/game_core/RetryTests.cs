using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tests.Game.GameCore;

/// <summary>A retry plays the level again from where it started, so the same play ends the same way.</summary>
public sealed class RetryTests
{
    // One level of each hero whose solution hangs on where the hero and the blocks stand, so that a push of a hair on
    // the fresh copy shows in the result.
    [Theory]
    [InlineData(Hero.Umbrane, 11)]
    [InlineData(Hero.Kestron, 24)]
    [InlineData(Hero.Tarvel, 20)]
    [InlineData(Hero.Zorvia, 3)]
    public void A_retry_after_a_win_replays_the_solution_to_the_same_win(Hero hero, int level)
    {
        var solution = LevelReader.ReadFile(Path.Combine(LevelFolders.Default(), hero.ToString(),
            $"Level{level}.yaml")).Solution;
        foreach (var seed in new[] { 1, 2, 3, 4 })
        {
            // The banner that a retry asks for opens over the bottom of the screen, where the silk hero's solution
            // presses; a player would wait for it or close it, and it is not what this is about.
            using var game = new GameHarness(new HarnessOptions
            {
                Seed = seed,
                Script = script => script.CollapsibleOpenSeconds = 0,
            });
            Assert.True(game.SelectLevel(hero, level));
            var fresh = LevelRun.PlayOn(game, solution);
            Assert.Equal(Carom.Tools.Harness.Outcome.Win, fresh.Outcome);

            Assert.True(game.Retry());
            var again = LevelRun.PlayOn(game, solution);

            Assert.Equal(fresh, again);
            Assert.All(game.Levels.currentEnemies, enemy => Assert.True(enemy.isDead));
            Assert.Empty(game.Errors);
        }
    }
}
