/*
 * Searches fixture levels for winning gestures, first through Solver itself and then through the
 * solve verb that prints what it finds. Both tests expect the plainest win, a press right at the
 * enemy, to come first, so the order of the wins is part of what is checked.
 */
using Carom.Levels;
using Carom.Tools.Verbs;

namespace Carom.Tests.Tools.Verbs;

public sealed class SolverTests
{
    [Fact]
    public void A_level_whose_written_solution_misses_is_still_solved_in_one_shot_at_its_enemy()
    {
        var file = LevelReader.ReadFile(Path.Combine(ToolFixtures.Levels, "Umbrane", "Level3.yaml"));

        // Level3's written solution loses after one shot, so a win here has to come from the
        // search and not from the file.
        var wins = new Solver(ToolFixtures.Levels, Hero.Umbrane, 3, file).Solve(mostShots: 1);

        Assert.NotEmpty(wins);
        Assert.All(wins, win => Assert.True(win.Result.ThreeStars && win.Result.Shots == 1));
        var first = wins[0];
        Assert.Equal("press at the character at [2.5, -3.3]", first.Kind);
        // The text has the form of a solution line in a level file, so it can be pasted in as it
        // stands.
        Assert.Equal("- { at: 0.5, seconds: 0.2, path: [[2.5, -3.3]] }", Solver.Yaml(first.Gestures.Single()));
        // Throws along the floor and banks off it win too; the file's throw straight up is not among them.
        Assert.True(wins.Count > 1);
        // The last point's second number is its height: no win may end above the middle of the
        // view, where a throw straight up would.
        Assert.DoesNotContain(wins, win => win.Gestures.Single().Path[^1][1] > 0);
    }

    [Fact]
    public void Each_win_is_printed_with_how_forgiving_it_is_and_the_lines_to_paste()
    {
        var output = new StringWriter();

        var code = SolveVerb.Run(output, ToolFixtures.Levels, Hero.Umbrane, 1);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("1 shots, 3 stars: press at the character at [2.5, -3.3]; 10 of 10 jittered tries win three stars",
            lines[0]);
        Assert.Equal("- { at: 0.5, seconds: 0.2, path: [[2.5, -3.3]] }", lines[1]);
        Assert.Equal(10, lines.Length);
    }
}
