/*
 * Checks text from layout to drawn picture: alignment, automatic fitting, line breaks, missing
 * characters and labels that last one frame. Labels are built centred on the harness canvas with
 * the shared lettering font, then measured through their properties or through the vertices of a
 * drawn list. Sizes in font units and canvas units meet in the fitting test, which converts
 * between them.
 */
using Carom.Content;

namespace Carom.Tests.Platform.Engine;

public sealed class TextTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose()
    {
        // The default font is static and outlives the harness, so it is cleared to keep one test's
        // font from reaching the next.
        Font.Default = null;
        _ui.Dispose();
    }

    [Fact]
    public void Text_is_one_picture_placed_by_its_alignment_inside_its_rectangle()
    {
        var left = Label("LEVEL 17", new(600, 200), TextAnchor.UpperLeft, 100);
        var right = Label("LEVEL 17", new(600, 200), TextAnchor.LowerRight, 100);

        var commands = _ui.Draw().Commands.ToArray();
        var (leftBox, rightBox) = (Bounds(commands[0]), Bounds(commands[1]));

        // Equal text in an equal style shares one sprite; alignment changes its place and not the
        // picture.
        Assert.Same(commands[0].Sprite, commands[1].Sprite);
        Assert.Equal(left.PreferredSize.X, right.PreferredSize.X, 0.01f);
        var rect = left.RectTransform.ScreenBounds;
        // The capitals' box touches the rectangle's corner; the picture around it also holds the tails below the line.
        Assert.Equal(rect.Min.X, leftBox.Min.X, 0.5f);
        Assert.Equal(rect.Max.Y, leftBox.Max.Y, 0.5f);
        Assert.Equal(rect.Max.X, rightBox.Max.X, 0.5f);
        Assert.True(rightBox.Min.Y < rect.Min.Y);
    }

    [Theory]
    [InlineData("PLAY", false)]
    [InlineData("UNLOCK AFTER\nLEVEL 15\nUMBRO HERO", false)]
    [InlineData("The quick brown fox jumps over the lazy dog", true)]
    public void Auto_fit_shrinks_text_until_it_fits_and_never_grows_it(string text, bool wrap)
    {
        var label = Label(text, new(300, 150), TextAnchor.MiddleCenter, 200);
        label.wrap = wrap;
        var roomy = Label(text, new(2000, 2000), TextAnchor.MiddleCenter, 60);

        label.autoFit = roomy.autoFit = true;

        // The text already fits at 60 in this much room, so fitting leaves the size alone.
        Assert.Equal(60, roomy.FittedSize);
        var size = label.FittedSize;
        // At most 199, since the text has to shrink from 200 to fit.
        Assert.InRange(size, label.minFontSize, 199);
        var font = Lettering.Font;
        // The stroke is the weight plus an outline on both sides, scaled from a share of the em to
        // font units.
        var pen = (label.weight + 2 * label.outline) * font.Em;
        // Canvas units per font unit. The wrap width is divided by it, so at size 50 a width of
        // 300 becomes 6 em; the measured box is multiplied by it to come back.
        var perUnit = size / font.Em;
        var box = font.Measure(font.Layout(text, pen, wrap ? 300 / perUnit : float.PositiveInfinity), pen) * perUnit;
        Assert.True(box.X <= 300.01f && box.Y <= 150.01f, $"{box} does not fit");
        // One side has to fill more than nine tenths of its limit, 270 of 300 or 135 of 150, or
        // the text was shrunk too far.
        Assert.True(box.X > 270 || box.Y > 135, $"{box} is smaller than it need be");
    }

    [Fact]
    public void Lines_break_at_line_breaks_and_between_words_that_do_not_fit()
    {
        var font = Lettering.Font;

        Assert.Equal(["UNLOCK AFTER", "LEVEL 15"], font.Layout("UNLOCK AFTER\nLEVEL 15", 1.5f).Select(l => l.Text));
        // One unit less than the full line needs, so the second word has to move down.
        var narrow = font.Width("UNLOCK AFTER", 1.5f) - 1;
        Assert.Equal(["UNLOCK", "AFTER"], font.Layout("UNLOCK AFTER", 1.5f, narrow).Select(l => l.Text));
    }

    [Fact]
    public void A_character_the_alphabet_lacks_is_drawn_as_a_question_mark_and_reported_once()
    {
        Log.Reset();
        var price = Label("5€", new(400, 100), TextAnchor.MiddleCenter, 60);
        var shown = _ui.Draw().Commands[0].Sprite!;
        // A new text with the same missing character forces a second lookup, which must add no
        // second warning.
        price.text = "€5";
        _ui.Draw();

        Assert.Contains($"d=\"{Lettering.Font.GlyphFor('?').Path}\"", shown.Markup);
        Assert.Single(Log.Lines(), line => line.Level == LogLevel.Warning && line.Text.Contains("U+20AC"));
    }

    [Fact]
    public void A_debug_label_is_drawn_for_the_frame_that_showed_it_only()
    {
        Lettering.Install();
        _ui.Step();
        var shower = new SceneObject("Fps").AddComponent<ShowsLabel>();
        _ui.Step();
        Assert.Single(_ui.Draw().Commands.ToArray());

        // Without its Update nothing asks for the label, so the next frame has to be empty.
        shower.Enabled = false;
        _ui.Step();
        Assert.Empty(_ui.Draw().Commands.ToArray());
    }

    private UiText Label(string text, Vector2 size, TextAnchor alignment, float fontSize)
    {
        var label = new SceneObject(text, _ui.Root).AddComponent<UiText>();
        label.RectTransform.Anchor(new(0.5f), Vector2.Zero, size);
        (label.text, label.font, label.alignment, label.fontSize) = (text, Lettering.Font, alignment, fontSize);
        return label;
    }

    /// <summary>
    /// Draws again and reads the command's range from the new list, so nothing on the canvas may
    /// change between getting the command and calling this.
    /// </summary>
    private Rect Bounds(DrawCommand command)
    {
        var vertices = _ui.Draw().Vertices.Slice(command.Start, command.Count).ToArray();
        var points = vertices.Select(vertex => vertex.Position).ToArray();
        var min = points.Aggregate(Vector2.Min);
        return new(min, points.Aggregate(Vector2.Max) - min);
    }

    private sealed class ShowsLabel : Component
    {
        protected internal override void Update() =>
            DebugLabel.Show("FPS: 60", new(540, 1905), 50, TextAnchor.UpperCenter);
    }
}
