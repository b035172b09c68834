/*
 * Plays the fixture levels through GameHarness, which turns world points into pointer input and
 * steps the game, and then reads back outcome, shots, errors and shown buttons. Each test that
 * plays builds a harness of its own and disposes of it at the end, as the game keeps static state
 * and a process can hold only one game at a time. The camera test needs no game and checks the
 * conversion that the pointer input relies on.
 */
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tests.Tools.Harness;

public sealed class GameHarnessTests
{
    [Fact]
    public void A_tiny_level_is_won_by_its_solution_played_as_pointer_input()
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = ToolFixtures.Levels });
        Assert.True(game.SelectLevel(Hero.Umbrane, 1));
        var solution = LevelReader.ReadFile(Path.Combine(ToolFixtures.Levels, "Umbrane", "Level1.yaml")).Solution;

        var result = LevelRun.PlayOn(game, solution);

        // Three stars, one shot and no errors, in that order.
        Assert.Equal(new PlayResult(Outcome.Win, 3, 1, 0), result);
        Assert.True(game.Levels.currentEnemies.Single().isDead);
    }

    [Fact]
    public void Throws_away_from_the_enemy_miss_and_the_last_one_loses()
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = ToolFixtures.Levels });
        game.SelectLevel(Hero.Umbrane, 1);

        // The level allows two shots: this tap spends the first and the drag the second, so the
        // level can be decided.
        game.Tap(new Vector2(-2.4f, 3));
        game.Run(2);
        game.Drag(new Vector2(-1, 0), new Vector2(-3.5f, 4), seconds: 0.3f);
        game.RunUntil(() => game.Outcome != Outcome.Open, "the level is decided", timeout: 10);

        Assert.Equal((Outcome.Lose, 2, 0), (game.Outcome, game.Shots, game.ErrorCount));
    }

    /// <summary>
    /// Seven units up are 960 pixels, about 137.14 to the unit; across, 3.9375 units come to 540 at
    /// the same scale.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 540, 960)]
    [InlineData(0, 7, 540, 1920)]
    [InlineData(-3.9375f, -7, 0, 0)]
    public void World_points_of_the_resting_camera_land_on_the_right_pixels(float x, float y, float px, float py)
    {
        var screen = RestingView.ToScreen(new Vector2(x, y));

        Assert.Equal(px, screen.X, 0.01f);
        Assert.Equal(py, screen.Y, 0.01f);
        Assert.True(Vector2.Distance(new Vector2(x, y), RestingView.ToWorld(screen)) < 1e-4f);
    }

    [Fact]
    public void Buttons_are_found_by_name_or_label_and_tapped_where_they_are_shown()
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = ToolFixtures.Levels });
        game.SelectLevel(Hero.Umbrane, 1);

        game.Click("Settings");
        Assert.True(game.Game.settingPanel!.IsShown);
        game.Click("RESUME");

        Assert.False(game.Game.settingPanel.IsShown);
        // With the panel closed its buttons no longer count as shown, and the error lists those
        // that do.
        var missing = Assert.Throws<InvalidOperationException>(() => game.Click("CLOSE"));
        Assert.Contains("Settings", missing.Message);
    }

    [Fact]
    public void A_level_that_is_not_there_is_reported_as_not_selected()
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = ToolFixtures.Levels });

        Assert.False(game.SelectLevel(Hero.Kestron, 40));
    }
}
