/*
 * Builds the interface's pictograms as SVG text and hands them to Sprite.FromSvg once, when the
 * class is initialised. Icon wraps a body of shapes in a 100 by 100 view box, while Switch draws
 * its track and knob in one of 200 by 100. GearPath and StarPath work out the corners of the gear
 * and the stars, and both write them through Corner. Static initialisers run from top to bottom,
 * so All has to stay below the properties it lists, or it would collect nulls.
 */
using System.Globalization;
using System.Text;

namespace Carom.Content;

/// <summary>The interface's pictograms on a 100 by 100 grid: white or coloured shapes outlined in ink.</summary>
public static class Icons
{
    /// <summary>
    /// Same value as Palette.Ink, spelt out because the constant Outline cannot call Palette.Svg;
    /// change both together.
    /// </summary>
    private const string Ink = "#1b1633";
    /// <summary>
    /// Attributes dropped into a shape's tag. A stroke straddles the edge, so it adds 3 units
    /// outside the shape, which must stay that far from the view box's border. The space at the end
    /// keeps the last quote apart from the raw string's closing quotes.
    /// </summary>
    private const string Outline =
        $"""stroke="{Ink}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round" """;

    public static Sprite Gear { get; } = Icon("gear", $"""
        <path d="{GearPath(teeth: 8, outer: 44, inner: 34)}" fill="#ffffff" {Outline}/>
        <circle cx="50" cy="50" r="13" fill="{Palette.Svg(Palette.Purple)}" {Outline}/>
        """);

    /// <summary>
    /// The door's path is left open, so its fill reaches the foot at y 86 without a second stroke
    /// along the house's base.
    /// </summary>
    public static Sprite Home { get; } = Icon("home", $"""
        <path d="M12 50 L50 14 L88 50 L76 50 L76 86 L24 86 L24 50 Z" fill="#ffffff" {Outline}/>
        <path d="M42 86 L42 64 L58 64 L58 86" fill="{Palette.Svg(Palette.Blue)}" {Outline}/>
        """);

    /// <summary>
    /// An open line cannot take Outline, so it is drawn twice: ink at 22 wide, then white at 10
    /// over it, which leaves (22 - 10) / 2 = 6 of ink on either side. The arrowhead comes last to
    /// cover the line's end.
    /// </summary>
    public static Sprite Retry { get; } = Icon("retry", $"""
        <path d="M78 56 A29 29 0 1 1 66 26" fill="none" stroke="{Ink}" stroke-width="22" stroke-linecap="round"/>
        <path d="M78 56 A29 29 0 1 1 66 26" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round"/>
        <path d="M58 10 L84 22 L64 42 Z" fill="#ffffff" {Outline}/>
        """);

    /// <summary>
    /// Set to the right of centre by its box, 30 to 84, so that its centroid, at x (30 + 84 + 30) /
    /// 3 = 48, falls near the middle.
    /// </summary>
    public static Sprite Play { get; } = Icon("play", $"""
        <path d="M30 16 L84 50 L30 84 Z" fill="#ffffff" {Outline}/>
        """);

    public static Sprite Next { get; } = Icon("next", $"""
        <path d="M36 18 L68 50 L36 82" fill="none" stroke="{Ink}" stroke-width="24" stroke-linecap="round"
          stroke-linejoin="round"/>
        <path d="M36 18 L68 50 L36 82" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round"
          stroke-linejoin="round"/>
        """);

    /// <summary>
    /// The shackle runs down to y 46 and the body starts at 44, so the body must be drawn after it
    /// to hide the open ends.
    /// </summary>
    public static Sprite Lock { get; } = Icon("lock", $"""
        <path d="M32 46 L32 34 A18 18 0 0 1 68 34 L68 46" fill="none" stroke="{Ink}" stroke-width="18"/>
        <path d="M32 46 L32 34 A18 18 0 0 1 68 34 L68 46" fill="none" stroke="#ffffff" stroke-width="7"/>
        <rect x="20" y="44" width="60" height="44" rx="10" fill="#ffffff" {Outline}/>
        <path d="M50 60 L50 72" stroke="{Ink}" stroke-width="8" stroke-linecap="round"/>
        """);

    public static Sprite Coin { get; } = Icon("coin", $"""
        <circle cx="50" cy="50" r="42" fill="{Palette.Svg(Palette.Gold)}" {Outline}/>
        <circle cx="50" cy="50" r="27" fill="none" stroke="{Palette.Svg(Palette.GoldShade)}" stroke-width="7"/>
        <path d="M30 30 A28 28 0 0 1 50 22" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round"
          opacity="0.7"/>
        """);

    /// <summary>
    /// Shares its path with StarSlot, so swapping one for the other moves no edge.
    /// </summary>
    public static Sprite Star { get; } = Icon("star", $"""
        <path d="{StarPath(points: 5, outer: 46, inner: 22)}" fill="{Palette.Svg(Palette.Gold)}" {Outline}/>
        """);

    /// <summary>A star not yet earned.</summary>
    public static Sprite StarSlot { get; } = Icon("star slot", $"""
        <path d="{StarPath(points: 5, outer: 46, inner: 22)}" fill="{Palette.Svg(Palette.Dusk)}" {Outline}/>
        """);

    /// <summary>
    /// Both ink strokes go down before the white ones. Drawn shape by shape, the ink of the ticks
    /// would cut through the white ring where they cross it.
    /// </summary>
    public static Sprite Crosshair { get; } = Icon("crosshair", $"""
        <circle cx="50" cy="50" r="28" fill="none" stroke="{Ink}" stroke-width="16"/>
        <path d="M50 8 L50 30 M50 70 L50 92 M8 50 L30 50 M70 50 L92 50" stroke="{Ink}" stroke-width="16"
          stroke-linecap="round"/>
        <circle cx="50" cy="50" r="28" fill="none" stroke="#ffffff" stroke-width="6"/>
        <path d="M50 8 L50 30 M50 70 L50 92 M8 50 L30 50 M70 50 L92 50" stroke="#ffffff" stroke-width="6"
          stroke-linecap="round"/>
        <circle cx="50" cy="50" r="6" fill="#ffffff" {Outline}/>
        """);

    public static Sprite Sound { get; } = Icon("sound", $"""
        <path d="M14 38 L32 38 L54 18 L54 82 L32 62 L14 62 Z" fill="#ffffff" {Outline}/>
        <path d="M66 36 A18 18 0 0 1 66 64 M76 24 A32 32 0 0 1 76 76" fill="none" stroke="{Ink}" stroke-width="14"
          stroke-linecap="round"/>
        <path d="M66 36 A18 18 0 0 1 66 64 M76 24 A32 32 0 0 1 76 76" fill="none" stroke="#ffffff" stroke-width="5"
          stroke-linecap="round"/>
        """);

    /// <summary>
    /// The note heads are painted last, over the lower ends of the stems.
    /// </summary>
    public static Sprite Music { get; } = Icon("music", $"""
        <path d="M38 72 L38 20 L80 12 L80 62" fill="none" stroke="{Ink}" stroke-width="16" stroke-linejoin="round"/>
        <path d="M38 72 L38 20 L80 12 L80 62" fill="none" stroke="#ffffff" stroke-width="6" stroke-linejoin="round"/>
        <ellipse cx="27" cy="74" rx="14" ry="11" fill="#ffffff" {Outline}/>
        <ellipse cx="69" cy="64" rx="14" ry="11" fill="#ffffff" {Outline}/>
        """);

    public static Sprite Vibrate { get; } = Icon("vibrate", $"""
        <rect x="32" y="12" width="36" height="76" rx="8" fill="#ffffff" {Outline}/>
        <path d="M44 76 L56 76" stroke="{Ink}" stroke-width="6" stroke-linecap="round"/>
        <path d="M20 30 L12 38 L20 46 L12 54 L20 62 M80 30 L88 38 L80 46 L88 54 L80 62" fill="none"
          stroke="{Ink}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>
        """);

    public static Sprite BloodDrop { get; } = Icon("blood drop", $"""
        <path d="M50 8 C62 30 80 46 80 64 A30 30 0 0 1 20 64 C20 46 38 30 50 8 Z" fill="{Palette.Svg(Palette.Blood)}"
          {Outline}/>
        <path d="M34 62 A16 16 0 0 0 44 78" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round"
          opacity="0.7"/>
        """);

    /// <summary>The mark of a button that plays an advertisement.</summary>
    public static Sprite Ad { get; } = Icon("ad", $"""
        <rect x="8" y="20" width="84" height="60" rx="14" fill="#ffffff" {Outline}/>
        <path d="M40 36 L64 50 L40 64 Z" fill="{Ink}" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
        """);

    /// <summary>A settings switch that is on: a green track, the knob to the right; twice as wide as tall.</summary>
    public static Sprite SwitchOn { get; } = Switch("switch on", Palette.Green, knob: 150);

    /// <summary>
    /// The knob at 50 mirrors the 150 of SwitchOn about the track's middle, x 100.
    /// </summary>
    public static Sprite SwitchOff { get; } = Switch("switch off", Palette.Dusk, knob: 50);

    /// <summary>Every pictogram, by name, for sheets and checks.</summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [
            Gear, Home, Retry, Play, Next, Lock, Coin, Star, StarSlot, Crosshair, Sound, Music, Vibrate, BloodDrop, Ad,
            SwitchOn, SwitchOff,
        ];

    /// <summary>
    /// Puts "icon " before the name, so "gear" reaches FromSvg as "icon gear"; Switch passes its
    /// name as it is.
    /// </summary>
    private static Sprite Icon(string name, string body) => Sprite.FromSvg($"icon {name}", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>
        """);

    /// <summary>
    /// The corner radius of 40 is half the track's height, which rounds its ends fully. Give the
    /// knob's centre as a whole number, since it is formatted in the current culture; at 150 with
    /// radius 34 it spans 116 to 184, inside the track's 4 to 196.
    /// </summary>
    private static Sprite Switch(string name, Color track, float knob) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
        <rect x="4" y="10" width="192" height="80" rx="40" fill="{Palette.Svg(track)}" {Outline}/>
        <circle cx="{knob}" cy="50" r="34" fill="#ffffff" {Outline}/>
        </svg>
        """);

    /// <summary>
    /// Four corners a tooth, root, top, top, root, joined by straight lines. With 8 teeth a step is
    /// 45 degrees, so a tooth is 27 degrees wide at its root and 16.2 at its top.
    /// </summary>
    private static string GearPath(int teeth, float outer, float inner)
    {
        var path = new StringBuilder();
        var step = MathF.Tau / teeth;
        for (var tooth = 0; tooth < teeth; tooth++)
        {
            var angle = tooth * step;
            // Each tooth is flat on top and a little narrower there than at its root.
            Corner(path, angle - step * 0.30f, inner, tooth == 0);
            Corner(path, angle - step * 0.18f, outer, false);
            Corner(path, angle + step * 0.18f, outer, false);
            // The line from here to the next tooth's first corner is the gap, 0.4 of a step or 18
            // degrees; the closing Z draws the last one.
            Corner(path, angle + step * 0.30f, inner, false);
        }

        return path.Append('Z').ToString();
    }

    /// <summary>
    /// Alternates outer and inner corners, two for each point. With 5 points they lie 36 degrees
    /// apart, starting "M50 7 L62.9 35.2".
    /// </summary>
    private static string StarPath(int points, float outer, float inner)
    {
        var path = new StringBuilder();
        for (var corner = 0; corner < points * 2; corner++)
        {
            // The quarter turn back puts the first point straight up, as y grows downwards in SVG.
            var angle = corner * MathF.PI / points - MathF.PI / 2;
            // A five-pointed star reaches less far below its centre than above, so the centre
            // drops to 53; with an outer radius of 46 it spans y 7 to about 90.
            Corner(path, angle, corner % 2 == 0 ? outer : inner, corner == 0, centreY: 53);
        }

        return path.Append('Z').ToString();
    }

    /// <summary>
    /// Turns an angle in radians and a radius into a point, and appends it as a move for the path's
    /// first corner or a line for later ones. The space at the end parts it from the next command.
    /// </summary>
    private static void Corner(StringBuilder path, float angle, float radius, bool first, float centreY = 50)
    {
        var x = 50 + radius * MathF.Cos(angle);
        var y = centreY + radius * MathF.Sin(angle);
        // The invariant culture keeps the decimal point; a decimal comma would be read in SVG as a
        // break between two numbers.
        path.Append(CultureInfo.InvariantCulture, $"{(first ? 'M' : 'L')}{x:0.#} {y:0.#} ");
    }
}
