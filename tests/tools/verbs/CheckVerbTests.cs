/*
 * Runs the level check on the fixture folder, where some levels are broken on purpose, and
 * compares the printed report and the exit code with what those levels are known to do. The
 * expected lines hang on the exact positions and solutions in the fixture files, so a change to a
 * level there changes the numbers here. Two further tests call the parts beneath the report
 * directly: the comparison of win rates and the search for rooms that look alike.
 */
using Carom.Levels;
using Carom.Tools.Verbs;

namespace Carom.Tests.Tools.Verbs;

public sealed class CheckVerbTests
{
    [Fact]
    public void A_good_level_passes_alone_with_what_it_gives_away()
    {
        var output = new StringWriter();

        var code = CheckVerb.Run(output, ToolFixtures.Levels, Hero.Umbrane, 1);

        // Pointing straight at the enemy wins here, yet that is only told and not counted as a
        // problem, so the code stays 0.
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

        // With neither hero nor number the check takes in the whole folder: five levels of Umbrane
        // and one of Tarvel.
        var code = CheckVerb.Run(output, ToolFixtures.Levels, hero: null, number: null);

        Assert.Equal(1, code);
        var lines = Lines(output);
        Assert.Contains("Umbrane/Level2: left alone for 10 s, the enemy at [2.5, 2] dies", lines);
        Assert.Contains("Umbrane/Level2: left alone for 10 s, the level is decided: won", lines);
        // A solution is played on every seed, so a loss is found wherever it comes.
        Assert.Contains("Umbrane/Level3: its solution does not win three stars on 10 of 10 seeds " +
            "(1, 2, 3, 4, 5, 6, 7, 8, 9, 10): lost with 0 stars after 1 shots", lines);
        Assert.Contains("Umbrane/Level4: good", lines);
        // The win is real, but the ceiling it banks off lies behind the top bar.
        Assert.Contains("Umbrane/Level5: the solution meets the ground out of view, at [0, 5.26]", lines);
        Assert.Contains("Tarvel/Level1: the hero holds on to the wall at [-4.2, 0], which is hardly in view", lines);
        Assert.Contains("Umbrane/Level1 and Umbrane/Level3 share a room: 3 of 3 objects stand in the same place", lines);
        // Level3 is the one of the five whose solution fails.
        Assert.Contains("Umbrane: solutions win three stars on all 10 seeds in 4 of 5 levels; the least forgiving " +
            "keeps three stars in 9 of 10 shaken tries (Umbrane/Level4)", lines);
        // Two wins in twenty random tries on the open ceiling bank are too many for a level in the last third.
        Assert.Contains("Umbrane: random gestures win too often in the last third", lines);
        // Pointing straight at the enemy on the platform clips the platform's corner, so the fourth level is no gift.
        Assert.Contains("pointing straight at each enemy wins three stars in 0 of 2 levels after each hero's first 3",
            lines);
        Assert.Equal("6 levels checked, 7 problems", lines[^1]);
    }

    [Fact]
    public void Levels_checked_side_by_side_report_as_those_checked_in_turn()
    {
        var inTurn = new StringWriter();
        var sideBySide = new StringWriter();

        CheckVerb.Run(inTurn, ToolFixtures.Levels, Hero.Umbrane, number: null, jobs: 1);
        CheckVerb.Run(sideBySide, ToolFixtures.Levels, Hero.Umbrane, number: null, jobs: 3);

        // The arrays are compared in order, so the order in which workers finish must not show in
        // the report.
        Assert.Equal(Lines(inTurn), Lines(sideBySide));
        Assert.Equal("5 levels checked, 4 problems", Lines(sideBySide)[^1]);
    }

    /// <summary>
    /// One win in 80 against none can be luck, while 8 in 160 against none cannot. Equal rates, and
    /// a rate below the other, are no rise at all. Ten in 20 shows that few tries are enough when
    /// the gap is wide.
    /// </summary>
    [Theory]
    [InlineData(1, 80, 0, 80, false)]
    [InlineData(8, 160, 0, 160, true)]
    [InlineData(4, 100, 4, 100, false)]
    [InlineData(0, 100, 5, 100, false)]
    [InlineData(10, 20, 0, 20, true)]
    public void A_rise_in_random_wins_counts_only_past_chance(int wins, int tries, int otherWins, int otherTries,
        bool clear) =>
        Assert.Equal(clear, CheckVerb.ClearlyMore(wins, tries, otherWins, otherTries));

    [Fact]
    public void The_same_room_is_found_across_heroes_and_in_a_mirror_but_not_a_room_moved_on()
    {
        // Every object is made as a BlockObject, hero and enemy too, so the search can tell them
        // apart only by Kind.
        LevelFile Room(params (string Kind, float X, float Y)[] objects) => new()
        {
            Objects = [.. objects.Select(item => (LevelObject)new BlockObject { Kind = item.Kind, At = [item.X, item.Y] })],
        };
        var room = Room(("hero", -2.5f, -4.5f), ("enemy", 2.5f, -4.5f), ("wall", 1, -3), ("restricted", 5.6f, 0));
        // Mirrored, the first room's hero, enemy and wall would stand at x 2.5, -2.5 and -1; here
        // each is at most 0.2 off, which still counts as the same place. The restricted area is
        // far from its mirrored place at -5.6, yet the result is 3 of 3, as it is left out of the
        // count.
        var mirrored = Room(("hero", 2.3f, -4.5f), ("enemy", -2.6f, -4.5f), ("wall", -1.2f, -3),
            ("restricted", -9, 0));
        // Only the hero keeps its place: the enemy is 5.5 higher, the wall one unit to the side,
        // and what stands where the wall was is metal.
        var movedOn = Room(("hero", -2.5f, -4.5f), ("enemy", 2.5f, 1), ("wall", 0, -3), ("metal", 1, -3));

        var twins = RoomCheck.Twins([("Umbrane/Level1", room), ("Tarvel/Level1", mirrored), ("Kestron/Level2", movedOn)]);

        var twin = Assert.Single(twins);
        Assert.Equal(new RoomCheck.Twin("Umbrane/Level1", "Tarvel/Level1", 3, 3, Mirrored: true), twin);
    }

    /// <summary>
    /// Trimming drops the carriage return, so the lines compare equal whatever line ending the
    /// writer uses.
    /// </summary>
    private static string[] Lines(StringWriter output) =>
        output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
