using System.Globalization;
using System.Text;

namespace Carom.Engine;

/// <summary>
/// Single lines of text for pictures drawn elsewhere, such as a vector ad that puts its words beside its own
/// shapes: the letters' centre lines as path data, moved and scaled into the picture, for the caller to stroke.
/// </summary>
public sealed partial class Font
{
    // What each number of a path command is: an x, a y, a radius (R), or a flag or angle that is kept (K).
    private static readonly Dictionary<char, string> Arguments = new()
    {
        ['M'] = "XY",
        ['L'] = "XY",
        ['T'] = "XY",
        ['H'] = "X",
        ['V'] = "Y",
        ['C'] = "XYXYXY",
        ['S'] = "XYXY",
        ['Q'] = "XYXY",
        ['A'] = "RRKKKXY",
        ['Z'] = "",
    };

    /// <summary>
    /// The inked width of a line, pen edges included, whose capitals stand <paramref name="height"/> tall and are
    /// drawn with a pen <paramref name="pen"/> wide, their gaps widened by <paramref name="spacing"/>, all in the
    /// caller's units.
    /// </summary>
    public float LineWidth(string line, float height, float pen, float spacing = 0)
    {
        var scale = height / CapHeight;
        return Width(line, pen / scale, spacing / scale) * scale;
    }

    /// <summary>
    /// The centre lines of one line of text as SVG path data (y down), its capitals <paramref name="height"/> tall
    /// and the box of their strokes, for a pen <paramref name="pen"/> wide, with its top left corner at
    /// <paramref name="topLeft"/>, the gaps between letters widened by <paramref name="spacing"/>. Stroke it that
    /// wide with round caps and joins; <see cref="LineWidth"/> gives the box's width.
    /// </summary>
    public string LinePath(string line, Vector2 topLeft, float height, float pen, float spacing = 0)
    {
        var scale = height / CapHeight;
        var fontPen = pen / scale;
        var path = new StringBuilder();
        var x = pen / 2;
        foreach (var character in line)
        {
            var glyph = character == ' ' ? new Glyph(SpaceWidth, "") : GlyphFor(character);
            if (glyph.Path.Length > 0)
                Place(path, glyph.Path, topLeft + new Vector2(x, pen / 2), scale);
            x += (glyph.Width + fontPen + Tracking) * scale + spacing;
        }

        return path.ToString().TrimEnd();
    }

    /// <summary>
    /// Draws one line on the screen (y up) in a look given in font units, its capitals <paramref name="height"/>
    /// tall and the box of their strokes centred on <paramref name="centre"/>, shrunk evenly to fit
    /// <paramref name="maxWidth"/>. Returns the box's size on the screen.
    /// </summary>
    public Vector2 DrawLine(
        DrawList list, string line, TextLook look, Vector2 centre, float height, float maxWidth, Color tint)
    {
        if (line.Length == 0)
            return Vector2.Zero;
        var run = Render(Layout(line, look.Pen), 0, look);
        var scale = height / CapHeight;
        if (run.BlockSize.X * scale > maxWidth)
            scale = maxWidth / run.BlockSize.X;
        var picture = run.Size * scale;
        var block = run.BlockSize * scale;
        var blockMin = centre - block / 2;
        var top = blockMin.Y + block.Y + run.BlockMin.Y * scale;
        var min = new Vector2(blockMin.X - run.BlockMin.X * scale, top - picture.Y);
        list.AddSprite(run.Sprite, Matrix3x2.Identity, min, picture, tint);
        return block;
    }

    // Rewrites a glyph's path with every point scaled and then moved; relative commands only scale.
    private static void Place(StringBuilder path, string glyph, Vector2 offset, float scale)
    {
        var command = 'M';
        var argument = 0;
        var index = 0;
        while (index < glyph.Length)
        {
            var character = glyph[index];
            if (char.IsWhiteSpace(character) || character == ',')
            {
                index++;
                continue;
            }

            if (char.IsLetter(character) && character is not ('e' or 'E'))
            {
                command = character;
                argument = 0;
                path.Append(command);
                if (command is 'Z' or 'z')
                    path.Append(' ');
                index++;
                continue;
            }

            var start = index;
            index++;
            while (index < glyph.Length && (char.IsDigit(glyph[index]) || glyph[index] == '.' ||
                glyph[index] is 'e' or 'E' || (glyph[index] == '-' && glyph[index - 1] is 'e' or 'E')))
                index++;
            var value = float.Parse(glyph.AsSpan(start, index - start), CultureInfo.InvariantCulture);
            var kinds = Arguments.GetValueOrDefault(char.ToUpperInvariant(command), "K");
            var kind = kinds.Length == 0 ? 'K' : kinds[argument % kinds.Length];
            argument++;
            var relative = char.IsLower(command);
            var placed = kind switch
            {
                'X' => value * scale + (relative ? 0 : offset.X),
                'Y' => value * scale + (relative ? 0 : offset.Y),
                'R' => value * scale,
                _ => value,
            };
            path.Append(N(placed)).Append(' ');
        }
    }
}
