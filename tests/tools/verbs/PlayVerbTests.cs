/*
 * Feeds lines of JSON to the play verb and compares its answers, one line of JSON for each game,
 * along with the exit code. One test covers games that can be played, whatever their outcome; the
 * other covers lines that cannot, which must be answered with an error object and code 1.
 */
using Carom.Tools.Verbs;

namespace Carom.Tests.Tools.Verbs;

public sealed class PlayVerbTests
{
    [Fact]
    public void Each_line_read_is_played_and_answered_with_one_line()
    {
        // The first line gives no gestures and is won in one shot, as by the level's own solution.
        // The second spends one of two shots and leaves the level open, and the third loses. The
        // blank line between them gets no answer, so four lines read give three written.
        var input = new StringReader("""
            {"hero":"Umbrane","level":1,"seed":1}
            {"hero":"Umbrane","level":1,"seed":2,"gestures":[{"at":0.5,"seconds":0.2,"path":[[-2.4,4]]}]}

            {"hero":"Umbrane","level":4,"gestures":[{"at":0.2,"seconds":0.1,"path":[[-3,-3.3]]}]}
            """);
        var output = new StringWriter();

        var code = PlayVerb.Run(input, output, ToolFixtures.Levels);

        Assert.Equal(0, code);
        Assert.Equal(
            [
                """{"outcome":"win","stars":3,"shots":1,"errors":0}""",
                """{"outcome":"open","stars":0,"shots":1,"errors":0}""",
                """{"outcome":"lose","stars":0,"shots":1,"errors":0}""",
            ],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// In turn: JSON cut off before its end, a hero that does not exist, and a level without a
    /// file, whose name the error must give.
    /// </summary>
    [Theory]
    [InlineData("""{"hero":"Umbrane","level":1""", "error")]
    [InlineData("""{"hero":"Nobody","level":1}""", "error")]
    [InlineData("""{"hero":"Kestron","level":9}""", "Level9.yaml")]
    public void A_line_that_cannot_be_played_says_why_and_fails_the_run(string line, string says)
    {
        var output = new StringWriter();

        var code = PlayVerb.Run(new StringReader(line), output, ToolFixtures.Levels);

        Assert.Equal(1, code);
        Assert.StartsWith("""{"error":""", output.ToString());
        Assert.Contains(says, output.ToString());
    }
}
