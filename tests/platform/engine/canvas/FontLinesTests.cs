using System.Globalization;
using System.Text.RegularExpressions;
using Carom.Content;

namespace Carom.Tests.Platform.Engine;

public sealed partial class FontLinesTests
{
    // Every kind of command a letter may use, absolute and relative, with implicit repeats after a move.
    private static readonly Font Sample = new("Sample", new Dictionary<char, Glyph>
    {
        ['A'] = new(5, "M0 10 3 0 A2 2 0 0 1 5 5 l1 -1 C0 0 1 1 2 2 H4 V6 Z"),
    })
    { Tracking = 1 };

    [Fact]
    public void A_line_is_scaled_to_its_height_and_placed_by_the_top_left_of_its_inked_box()
    {
        // Capitals 20 tall double the font units; a pen 4 wide puts the first centre line 2 in from the corner.
        var path = Sample.LinePath("AA", new(100, 50), 20, 4);

        Assert.Equal(
            "M102 72 108 52 A4 4 0 0 1 112 62 l2 -2 C102 52 104 54 106 56 H110 V64 Z " +
            "M118 72 124 52 A4 4 0 0 1 128 62 l2 -2 C118 52 120 54 122 56 H126 V64 Z", path);
        // The box ends half a pen beyond the last letter's right edge at x = 118 + 5 * 2; spacing widens one gap.
        Assert.Equal(30, Sample.LineWidth("AA", 20, 4), 0.001f);
        Assert.Equal(33, Sample.LineWidth("AA", 20, 4, spacing: 3), 0.001f);
    }

    [Fact]
    public void Every_letter_of_the_game_keeps_its_drawing_when_placed_at_its_own_size()
    {
        var font = Lettering.Font;
        foreach (var letter in font.Characters)
        {
            var glyph = font.GlyphFor(letter);
            var placed = font.LinePath(letter.ToString(), Vector2.Zero, Font.CapHeight, 0);

            Assert.Equal(Tokens(glyph.Path), Tokens(placed));
        }
    }

    [Fact]
    public void A_drawn_line_is_centred_and_shrinks_evenly_to_fit_its_width()
    {
        var list = new DrawList();
        list.Begin(new(1000, 1000));
        var look = new TextLook(Color.White, 2);

        var wide = Sample.DrawLine(list, "AAAA", look, new(500, 500), 100, 1e6f, Color.White);
        var fitted = Sample.DrawLine(list, "AAAA", look, new(500, 500), 100, wide.X / 2, Color.White);

        Assert.Equal(2, list.Commands.Length);
        Assert.Equal(wide.X / 2, fitted.X, 0.01f);
        Assert.Equal(wide.Y / 2, fitted.Y, 0.01f);
        var corners = list.Vertices.Slice(list.Commands[1].Start, list.Commands[1].Count).ToArray();
        var centre = (corners.Select(v => v.Position).Aggregate(Vector2.Min) +
            corners.Select(v => v.Position).Aggregate(Vector2.Max)) / 2;
        Assert.Equal(500, centre.X, 0.5f);
    }

    private static string[] Tokens(string path) => [.. Token().Matches(path).Select(match =>
        float.TryParse(match.Value, CultureInfo.InvariantCulture, out var number)
            ? number.ToString("0.###", CultureInfo.InvariantCulture)
            : match.Value)];

    [GeneratedRegex(@"[A-Za-z]|-?\d*\.?\d+")]
    private static partial Regex Token();
}
