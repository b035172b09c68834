using Carom.Tools.Verbs;

namespace Carom.Tests.Tools.Verbs;

public sealed class CheckVerbTests
{
    [Fact]
    public void A_good_level_passes_alone_with_what_it_gives_away()
    {
        var output = new StringWriter();

        var code = CheckVerb.Run(output, ToolFixtures.Levels, Hero.Umbrane, 1);

        Assert.Equal(0, code);
        Assert.Equal(
            ["Umbrane/Level1: good",
                "Umbrane/Level1: random gestures win three stars in 0 of 10 tries; pointing straight at each enemy " +
                "wins three stars",
                "1 levels checked, 0 problems"],
            Lines(output));
    }

    [Fact]
    public void Broken_levels_are_listed_with_every_problem_and_the_run_fails()
    {
        var output = new StringWriter();

        var code = CheckVerb.Run(output, ToolFixtures.Levels, hero: null, number: null);

        Assert.Equal(1, code);
        var lines = Lines(output);
        Assert.Contains("Umbrane/Level2: left alone for 10 s, the enemy at [2.5, 2] dies", lines);
        Assert.Contains("Umbrane/Level2: left alone for 10 s, the level is decided: won", lines);
        Assert.Contains("Umbrane/Level3: its solution does not win three stars: lost with 0 stars after 1 shots",
            lines);
        Assert.Contains("Umbrane/Level4: good", lines);
        // Pointing straight at the enemy on the platform clips the platform's corner, so the fourth level is no gift.
        Assert.Contains("pointing straight at each enemy wins three stars in 0 of 1 levels after each hero's first 3",
            lines);
        Assert.Equal("4 levels checked, 3 problems", lines[^1]);
    }

    private static string[] Lines(StringWriter output) =>
        output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
