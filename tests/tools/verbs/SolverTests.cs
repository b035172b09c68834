using Carom.Levels;
using Carom.Tools.Verbs;

namespace Carom.Tests.Tools.Verbs;

public sealed class SolverTests
{
    [Fact]
    public void A_level_whose_written_solution_misses_is_still_solved_in_one_shot_at_its_enemy()
    {
        var file = LevelReader.ReadFile(Path.Combine(ToolFixtures.Levels, "Umbrane", "Level3.yaml"));

        var wins = new Solver(ToolFixtures.Levels, Hero.Umbrane, 3, file).Solve(mostShots: 1);

        Assert.NotEmpty(wins);
        Assert.All(wins, win => Assert.True(win.Result.ThreeStars && win.Result.Shots == 1));
        var first = wins[0];
        Assert.Equal("press at the character at [2.5, -3.3]", first.Kind);
        Assert.Equal("- { at: 0.5, seconds: 0.2, path: [[2.5, -3.3]] }", Solver.Yaml(first.Gestures.Single()));
        // Every win presses where the enemy stands, and none on the empty floor that the file's solution picked.
        Assert.All(wins, win => Assert.InRange(win.Gestures.Single().Path[^1][0], 2, 3));
    }

    [Fact]
    public void Two_enemies_apart_take_two_shots_and_each_win_is_rated_for_a_hand()
    {
        var output = new StringWriter();

        var code = SolveVerb.Run(output, ToolFixtures.Levels, Hero.Umbrane, 4);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("2 shots, 3 stars: press at the character at [-0.5, -3.3], then press at the character at " +
            "[2.5, 1.7]; 10 of 10 jittered tries win three stars", lines[0]);
        Assert.Equal(15, lines.Length);
    }
}
