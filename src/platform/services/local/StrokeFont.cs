using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Carom.Services;

/// <summary>
/// The game's single-stroke lettering with round ends, for the ads' texts. Each glyph is drawn on a grid four units
/// wide and six high; a line of text becomes one vector sprite.
/// </summary>
public static class StrokeFont
{
    public const float Advance = 5.5f;
    public const float LineHeight = 8;

    private const float StrokeWidth = 1.1f;

    // Texts that change, such as a log line on screen, would otherwise keep a sprite each for the whole run.
    private const int MaxKept = 512;

    private static readonly ConcurrentDictionary<(string, uint), Sprite> Made = new();

    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "0,6 0,2 2,0 4,2 4,6;0,4 4,4",
        ['B'] = "0,0 0,6 3,6 4,5 4,4 3,3 0,3;0,0 3,0 4,1 4,2 3,3",
        ['C'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5",
        ['D'] = "0,0 0,6 2,6 4,4 4,2 2,0 0,0",
        ['E'] = "4,0 0,0 0,6 4,6;0,3 3,3",
        ['F'] = "4,0 0,0 0,6;0,3 3,3",
        ['G'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3 2,3",
        ['H'] = "0,0 0,6;4,0 4,6;0,3 4,3",
        ['I'] = "1,0 3,0;2,0 2,6;1,6 3,6",
        ['J'] = "4,0 4,5 3,6 1,6 0,5",
        ['K'] = "0,0 0,6;4,0 0,4;1,3 4,6",
        ['L'] = "0,0 0,6 4,6",
        ['M'] = "0,6 0,0 2,3 4,0 4,6",
        ['N'] = "0,6 0,0 4,6 4,0",
        ['O'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['P'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3",
        ['Q'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0;2,4 4,6",
        ['R'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3;2,3 4,6",
        ['S'] = "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['T'] = "0,0 4,0;2,0 2,6",
        ['U'] = "0,0 0,5 1,6 3,6 4,5 4,0",
        ['V'] = "0,0 2,6 4,0",
        ['W'] = "0,0 1,6 2,3 3,6 4,0",
        ['X'] = "0,0 4,6;4,0 0,6",
        ['Y'] = "0,0 2,3 4,0;2,3 2,6",
        ['Z'] = "0,0 4,0 0,6 4,6",
        ['0'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0;4,1 0,5",
        ['1'] = "1,1 2,0 2,6;1,6 3,6",
        ['2'] = "0,1 1,0 3,0 4,1 4,2 0,6 4,6",
        ['3'] = "0,0 4,0 2,2 3,2 4,3 4,5 3,6 1,6 0,5",
        ['4'] = "3,6 3,0 0,4 4,4",
        ['5'] = "4,0 0,0 0,3 3,3 4,4 4,5 3,6 0,6",
        ['6'] = "3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,4 3,3 0,3",
        ['7'] = "0,0 4,0 1,6",
        ['8'] = "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3",
        ['9'] = "4,3 1,3 0,2 0,1 1,0 3,0 4,1 4,5 3,6 1,6",
        ['.'] = "2,5.9 2,6",
        [','] = "2,5.4 1.4,6.6",
        ['!'] = "2,0 2,4;2,5.9 2,6",
        ['?'] = "0,1 1,0 3,0 4,1 4,2 2,3.5 2,4;2,5.9 2,6",
        [':'] = "2,1.9 2,2;2,4.9 2,5",
        ['-'] = "1,3 3,3",
        ['+'] = "0,3 4,3;2,1 2,5",
        ['/'] = "4,0 0,6",
        ['|'] = "2,0 2,6",
        ['\''] = "2,0 2,1.5",
        ['<'] = "4,0 0,3 4,6",
        ['>'] = "0,0 4,3 0,6",
    };

    /// <summary>The width of a line, in units of the glyph grid.</summary>
    public static float Width(string text) => MathF.Max(1, text.Length * Advance - (Advance - 4));

    /// <summary>A sprite of one line, its view box <see cref="Width"/> by <see cref="LineHeight"/> units.</summary>
    public static Sprite Line(string text, Color color)
    {
        var key = (text, Pack(color));
        if (Made.Count > MaxKept && !Made.ContainsKey(key))
            Made.Clear();
        return Made.GetOrAdd(key, static k => Make(k.Item1, k.Item2));
    }

    /// <summary>
    /// The path data of a line whose top left corner is at <paramref name="left"/>, <paramref name="top"/> in SVG
    /// units and whose letters are <paramref name="height"/> high; stroke it <see cref="StrokeFor"/> wide.
    /// </summary>
    public static string PathData(string text, float left, float top, float height)
    {
        var scale = height / 6;
        var path = new StringBuilder();
        for (var index = 0; index < text.Length; index++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[index]), out var strokes))
                continue;
            var x0 = left + index * Advance * scale;
            foreach (var stroke in strokes.Split(';'))
            {
                var points = stroke.Split(' ');
                for (var point = 0; point < points.Length; point++)
                {
                    var xy = points[point].Split(',');
                    var x = x0 + float.Parse(xy[0], CultureInfo.InvariantCulture) * scale;
                    var y = top + float.Parse(xy[1], CultureInfo.InvariantCulture) * scale;
                    path.Append(point == 0 ? 'M' : 'L').Append(Number(x)).Append(' ').Append(Number(y)).Append(' ');
                }
            }
        }

        return path.ToString();
    }

    /// <summary>The stroke width for letters of the given height.</summary>
    public static float StrokeFor(float height) => StrokeWidth * height / 6;

    /// <summary>The width of a line whose letters are <paramref name="height"/> high.</summary>
    public static float WidthAt(string text, float height) => Width(text) * height / 6;

    private static Sprite Make(string text, uint rgb)
    {
        var width = Width(text) + 2;
        var size = new Vector2(width, LineHeight);
        return Sprite.FromSvg("text " + text, size, () => Markup(text, rgb, width));
    }

    private static string Markup(string text, uint rgb, float width)
    {
        var path = PathData(text, 1, 1, 6);
        return $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Number(width)} {Number(LineHeight)}">""" +
            $"""<path d="{path}" fill="none" stroke="#{rgb:x6}" stroke-width="{Number(StrokeWidth)}" """ +
            """stroke-linecap="round" stroke-linejoin="round"/></svg>""";
    }

    private static uint Pack(Color color) =>
        (uint)(color.R * 255) << 16 | (uint)(color.G * 255) << 8 | (uint)(color.B * 255);

    internal static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
