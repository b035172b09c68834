/*
 * Checks the font by painting letters to a bitmap through Raster and measuring where the ink
 * falls. The tests cover which characters exist, how far each letter may reach, where standing
 * capitals and figures touch their lines, and whether a finished title fills the block it reports.
 * The single-letter tests share a viewBox that starts at -2, which leaves room to see ink that
 * strays above or left of the letter's origin.
 */
using System.Globalization;
using Carom.Content;

namespace Carom.Tests.Content;

public sealed class LetteringTests
{
    private const float Pen = 1;

    // What the screens write, as their formats are filled: every character of these must be drawn by hand.
    private static readonly string[] GameTexts =
    [
        "LEVEL 17", "x3", "x0", "17/50", "+150", "2000", "PLAY", "NEXT", "YOU WIN!", "HELP!", "TNT", "FPS: 60",
        "UNLOCK AFTER\nLEVEL 15\nUMBRO HERO", "UNLOCK AFTER\nLEVEL 30\nKESTRO HERO",
        "UNLOCK AFTER\nLEVEL 40\nTARVO HERO", "RETRY", "HOME", "SKIP", "RATE US", "SETTINGS", "MUSIC", "SOUND",
        "VIBRATE", "BLOOD", "CLOSE", "RESUME", "Tap to continue", "How do you like it?", "×3",
    ];

    /// <summary>
    /// Gives one test case a character, so that a failure names the letter, in sorted order to keep
    /// the cases in a steady sequence.
    /// </summary>
    public static TheoryData<char> Alphabet()
    {
        var data = new TheoryData<char>();
        foreach (var character in Lettering.Font.Characters.Order())
            data.Add(character);
        return data;
    }

    [Fact]
    public void Every_character_of_the_alphabet_and_of_the_games_texts_has_its_own_letter()
    {
        const string required = ".,:;!?'\"-+/%()&#x×";
        // The texts go in as they stand, so the font must answer for the spaces and line feeds in
        // them too.
        var wanted = Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).Concat(Enumerable.Range('0', 10))
            .Select(code => (char)code).Concat(required).Concat(GameTexts.SelectMany(text => text));

        var missing = wanted.Distinct().Where(character => !Lettering.Font.Has(character)).ToArray();

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Alphabet))]
    public void Each_letter_paints_within_its_width_and_between_its_lines(char character)
    {
        var glyph = Lettering.Font.GlyphFor(character);
        var markup = string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-2 -2 16 18" width="16" height="18">
            <path d="{glyph.Path}" fill="none" stroke="#000" stroke-width="{Pen}" stroke-linecap="round"
              stroke-linejoin="round"/></svg>
            """);

        var ink = Raster.InkBounds(markup, new(16, 18), pixelsPerUnit: 20);

        Assert.NotNull(ink);
        var box = ink.Value;
        // Half the pen lies outside the path on either side. With 0.5 + 0.15 = 0.65, a letter 6
        // wide may have ink from -0.65 to 6.65.
        var slack = Pen / 2 + 0.15f;
        // The picture's origin sits two units in, so letter units are shifted by two.
        Assert.InRange(box.Min.X - 2, -slack, glyph.Width + slack);
        Assert.InRange(box.Max.X - 2, -slack, glyph.Width + slack);
        // A letter may rise 0.6 above the top line and hang 3 below the cap height, with the slack
        // added to each.
        Assert.InRange(box.Min.Y - 2, -0.6f - slack, Font.CapHeight + 3 + slack);
        Assert.InRange(box.Max.Y - 2, -0.6f - slack, Font.CapHeight + 3 + slack);
    }

    [Fact]
    public void Capitals_and_figures_stand_on_the_line_and_reach_the_cap_height()
    {
        const string standing = "ABDEFHIKLMNPRTUVWXYZ14";
        foreach (var character in standing)
        {
            var glyph = Lettering.Font.GlyphFor(character);
            var markup = $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-2 -2 16 18"><path d="{glyph.Path}" fill="none"
                  stroke="#000" stroke-width="0.2" stroke-linejoin="round"/></svg>
                """;
            // The pen is only 0.2 wide and adds about 0.1 beyond the path, so the box shows the
            // letter's own height: top near 2 and foot near 12 in the picture, or 0 and 10 in
            // letter units.
            var box = Raster.InkBounds(markup, new(16, 18), pixelsPerUnit: 20)!.Value;
            Assert.True(MathF.Abs(box.Min.Y - 2) < 0.3f && MathF.Abs(box.Max.Y - 12) < 0.3f, $"{character}: {box}");
        }
    }

    [Fact]
    public void A_fat_outlined_title_paints_its_outline_under_its_fill_and_measures_what_it_paints()
    {
        var font = Lettering.Font;
        var look = new TextLook(Palette.Gold, 2.4f, 1, Palette.Ink, new(0, 1), Palette.Ink);
        var lines = font.Layout("YOU WIN!", look.Pen);
        var run = font.Render(lines, 0, look);
        var markup = run.Sprite.Markup;

        // SVG paints in document order, so the colour that is named first lies underneath.
        Assert.True(markup.IndexOf(Palette.Svg(Palette.Ink), StringComparison.Ordinal) <
            markup.IndexOf(Palette.Svg(Palette.Gold), StringComparison.Ordinal));
        var ink = Raster.InkBounds(markup, run.Size, pixelsPerUnit: 10)!.Value;
        // Left, right and top must match the measured block within 0.3, while the bottom is only
        // held inside the picture.
        Assert.Equal(run.BlockMin.X, ink.Min.X, 0.3f);
        Assert.Equal(run.BlockMin.X + run.BlockSize.X, ink.Max.X, 0.3f);
        Assert.Equal(run.BlockMin.Y, ink.Min.Y, 0.3f);
        Assert.True(ink.Max.Y <= run.Size.Y + 0.05f);
    }
}
