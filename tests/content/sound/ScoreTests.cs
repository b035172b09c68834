/*
 * Checks Score, which turns written music into pitches and timed notes: note names alone first,
 * then a whole part, then the messages for parts that are written wrongly.
 */
using Carom.Content.Sound;

namespace Carom.Tests.Content.Sound;

public sealed class ScoreTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.00f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("C6", 1046.50f)]
    public void Note_names_give_their_pitch(string name, float hz) => Assert.Equal(hz, Score.Hz(name), 0.01f);

    [Fact]
    public void A_part_is_read_into_notes_and_rests_in_eighths()
    {
        // Each bar fills eight eighths: 2 + 2 + 4, then 8. The rest yields no note but still takes
        // up time, so E4 starts at 4.
        var notes = Score.Parse("C4/2 r/2 E4/4 | G4/8");

        Assert.Equal([0, 4, 8], notes.Select(n => n.Start));
        Assert.Equal([2, 4, 8], notes.Select(n => n.Length));
        Assert.Equal(Score.Hz("G4"), notes[2].Hz);
    }

    [Theory]
    [InlineData("C4/2 E4/2 G4/2 | C5/8", "Bar 1 holds 6 eighths")]
    [InlineData("C4/8 | C4/4 C4/5", "Bar 2 holds 9 eighths")]
    [InlineData("C4/8 | C4 C4/7", "Bar 2: \"C4\" is not a note")]
    [InlineData("H4/8", "\"H4\" is not a note name")]
    public void A_slip_in_the_writing_names_the_bar_instead_of_shifting_the_tune(string part, string message)
    {
        var error = Assert.Throws<FormatException>(() => Score.Parse(part));

        Assert.StartsWith(message, error.Message);
    }
}
