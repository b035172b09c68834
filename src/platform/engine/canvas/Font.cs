using System.Globalization;
using System.Text;

namespace Carom.Engine;

/// <summary>
/// A stroke font: each letter is the centre line of a pen with round ends, so any weight and any outline come from
/// the same drawing, and a run of text becomes one vector picture that stays sharp at every size.
/// </summary>
public sealed partial class Font
{
    /// <summary>The height of a capital letter in font units.</summary>
    public const float CapHeight = 10;

    private const int CacheLimit = 512;

    private readonly Dictionary<char, Glyph> _glyphs;
    private readonly Dictionary<(string, float, TextLook), TextRun> _runs = [];
    private readonly HashSet<char> _missing = [];

    public Font(string name, IReadOnlyDictionary<char, Glyph> glyphs)
    {
        Name = name;
        _glyphs = new(glyphs);
    }

    /// <summary>The font that text uses when it names none.</summary>
    public static Font? Default { get; set; }

    public string Name { get; }

    /// <summary>Font units in one unit of font size: a capital is <see cref="CapHeight"/> / Em of the size.</summary>
    public float Em { get; init; } = 14;

    /// <summary>From one line's capitals to the next, in font units.</summary>
    public float LineHeight { get; init; } = 16;

    /// <summary>How far tails such as those of g and y reach below the line.</summary>
    public float Descent { get; init; } = 3.2f;

    public float SpaceWidth { get; init; } = 3.4f;

    /// <summary>The gap between the pen edges of two neighbouring letters.</summary>
    public float Tracking { get; init; } = 1.1f;

    public IEnumerable<char> Characters => _glyphs.Keys;

    public bool Has(char character) => character is ' ' or '\n' || _glyphs.ContainsKey(character);

    /// <summary>The letter drawn for a character: its own, else the other case's, else a question mark.</summary>
    public Glyph GlyphFor(char character)
    {
        if (_glyphs.TryGetValue(character, out var glyph))
            return glyph;
        if (_glyphs.TryGetValue(char.ToUpperInvariant(character), out glyph) ||
            _glyphs.TryGetValue(char.ToLowerInvariant(character), out glyph))
            return glyph;
        // Said once for each character, so that a text the alphabet cannot spell is found without flooding the log.
        if (_missing.Add(character))
            Log.Warning($"The font {Name} has no letter for '{character}' (U+{(int)character:X4}).");
        return _glyphs.TryGetValue('?', out glyph) ? glyph : new(SpaceWidth, "");
    }

    /// <summary>The inked width of a line, pen edges included.</summary>
    public float Width(ReadOnlySpan<char> line, float pen, float spacing = 0)
    {
        if (line.IsEmpty)
            return 0;
        var gap = Tracking + spacing;
        var width = -gap;
        foreach (var character in line)
            width += LetterWidth(character) + pen + gap;
        return width;
    }

    /// <summary>Breaks text at its line breaks and, when a width is given, between words that would not fit.</summary>
    public List<TextLine> Layout(string text, float pen, float maxWidth = float.PositiveInfinity, float spacing = 0)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth))
            {
                lines.Add(new(paragraph, Width(paragraph, pen, spacing)));
                continue;
            }

            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var joined = current.Length == 0 ? word : $"{current} {word}";
                if (current.Length > 0 && Width(joined, pen, spacing) > maxWidth)
                {
                    lines.Add(new(current, Width(current, pen, spacing)));
                    current = word;
                }
                else
                    current = joined;
            }

            lines.Add(new(current, Width(current, pen, spacing)));
        }

        return lines;
    }

    /// <summary>The box of the capitals and their strokes, in font units.</summary>
    public Vector2 Measure(IReadOnlyList<TextLine> lines, float pen) =>
        new(lines.Count == 0 ? 0 : lines.Max(line => line.Width), CapHeight + pen + (lines.Count - 1) * LineHeight);

    /// <summary>The box of text in units of its size, for a pen and an outline given as shares of the size.</summary>
    public Vector2 Measure(string text, float size, float weight, float outline = 0, float spacing = 0)
    {
        var pen = (weight + 2 * outline) * Em;
        return Measure(Layout(text, pen, spacing: spacing * Em), pen) * size / Em;
    }

    /// <summary>Draws laid-out lines, each placed across the block by <paramref name="align"/>, 0 to 1.</summary>
    public TextRun Render(IReadOnlyList<TextLine> lines, float align, TextLook look)
    {
        // One line fills its block whatever the alignment, so all alignments share one picture.
        if (lines.Count <= 1)
            align = 0;
        var key = (string.Join('\n', lines.Select(line => line.Text)), align, look);
        if (_runs.TryGetValue(key, out var run))
            return run;
        if (_runs.Count >= CacheLimit)
            _runs.Clear();

        var pen = look.Pen;
        var block = Measure(lines, pen);
        var before = Vector2.Max(-look.Shadow, Vector2.Zero);
        var size = block + Vector2.Abs(look.Shadow) + new Vector2(0, Descent);
        var placed = lines.ToArray();
        run = new(Sprite.FromSvg($"text {key.Item1}", size, () => Markup(placed, align, look, before, block, size)),
            before, block);
        _runs[key] = run;
        return run;
    }

    private float LetterWidth(char character) => character == ' ' ? SpaceWidth : GlyphFor(character).Width;

    private string Markup(TextLine[] lines, float align, TextLook look, Vector2 origin, Vector2 block, Vector2 size)
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{N(size.X)}" height="{N(size.Y)}" """);
        svg.Append(CultureInfo.InvariantCulture, $"""viewBox="0 0 {N(size.X)} {N(size.Y)}">""");
        svg.Append("""<g fill="none" stroke-linecap="round" stroke-linejoin="round">""");
        var pen = look.Pen;
        if (look.Shadow != Vector2.Zero && look.ShadowColor.A > 0)
            Layer(svg, lines, align, origin + look.Shadow, block, look, look.ShadowColor, pen);
        if (look.Outline > 0 && look.OutlineColor.A > 0)
            Layer(svg, lines, align, origin, block, look, look.OutlineColor, pen);
        Layer(svg, lines, align, origin, block, look, look.Fill, look.Weight);
        svg.Append("</g></svg>");
        return svg.ToString();
    }

    private void Layer(
        StringBuilder svg, TextLine[] lines, float align, Vector2 origin, Vector2 block, TextLook look, Color color,
        float width)
    {
        var pen = look.Pen;
        svg.Append(CultureInfo.InvariantCulture,
            $"""<g stroke="{Hex(color)}" stroke-width="{N(width)}" opacity="{N(color.A)}">""");
        for (var index = 0; index < lines.Length; index++)
        {
            var x = origin.X + (block.X - lines[index].Width) * align + pen / 2;
            var y = origin.Y + pen / 2 + index * LineHeight;
            foreach (var character in lines[index].Text)
            {
                var glyph = character == ' ' ? new Glyph(SpaceWidth, "") : GlyphFor(character);
                if (glyph.Path.Length > 0)
                    svg.Append(CultureInfo.InvariantCulture,
                        $"""<path transform="translate({N(x)} {N(y)})" d="{glyph.Path}"/>""");
                x += glyph.Width + pen + Tracking + look.Spacing;
            }
        }

        svg.Append("</g>");
    }

    private static string N(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Hex(Color color)
    {
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        return $"#{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}";
    }
}
