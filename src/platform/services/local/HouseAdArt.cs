/*
 * Builds the pictures of house ads and thank-you cards as SVG text and keeps the finished sprites
 * for reuse. For and Thanks look a picture up by a key; on a miss, Markup or ThanksMarkup writes
 * the document, choosing a strip, a card or a full-screen layout for ads. The layouts share small
 * helpers for blades, badges, buttons and fitted text, all appending to one StringBuilder. SVG
 * paints in document order, so the order of the calls decides what covers what. Coordinates here
 * start at the top left, and Flip converts the surface's own bottom-left rectangles.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Carom.Services;

/// <summary>
/// The pictures of our own house ads, drawn in the game's style: an ink outline on what matters, fat buttons with
/// a lip, the lettering of the game, and a plain "AD" badge on every one.
/// </summary>
internal static class HouseAdArt
{
    /// <summary>
    /// The same value as Ink in AdStageSystem, which letters the countdown over these pictures;
    /// Gold and Paper are paired likewise, so change both sides together.
    /// </summary>
    public const string Ink = "#1b1633";

    private const string Night = "#2d2457";
    private const string Violet = "#8f7ff0";
    private const string Mint = "#7fe0c0";
    private const string Gold = "#ffc93c";
    private const string Leaf = "#5fcf5a";
    private const string Paper = "#f4f1ff";

    // The game's two looks of letters, as shares of the capitals' height: titles fat over a dropped ink shadow,
    // labels lighter with a thin ink rim.
    private const float TitleWeight = 0.24f;
    private const float TitleOutline = 0.1f;
    private const float TitleShadow = 0.1f;
    /// <summary>
    /// Negative, so title letters close up: by 8 pixels a gap at a height of 100.
    /// </summary>
    private const float TitleSpacing = -0.08f;
    private const float LabelWeight = 0.2f;
    private const float LabelOutline = 0.07f;

    /// <summary>
    /// Sprites by key, shared by ads and cards. Nothing here removes an entry, so each new size,
    /// font or notice text adds a picture that stays.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>
    /// AdSurface.Design picks the entry as a remainder of 3, so the two must agree: a fourth entry
    /// would not be shown, and with fewer than three the index could run past the end. The unit id
    /// "A" gives 17 * 31 + 65 = 592, remainder 1, hence FOUR HEROES.
    /// </summary>
    private static readonly (string Headline, string Body, string Accent)[] Designs =
    [
        ("CAROM", "BANK THE BLADE OFF EVERY WALL", Mint),
        ("FOUR HEROES", "ONE BLADE, ROCKETS, SILK AND MIND", Gold),
        ("NEW LEVELS", "112 PUZZLES, THREE STARS EACH", Violet),
    ];

    public static Sprite For(AdSurface surface)
    {
        var size = surface.Size;
        // Drawn with the lettering of the moment: before the game installs its font the ads go without words.
        var font = Font.Default;
        // The key must name whatever changes the picture. Position is left out because Flip makes
        // it relative, and the reward countdown because AdStageSystem draws it on top. The font's
        // name is in, so a wordless picture made before the font is installed is not reused
        // afterwards. Sizes lose their fraction: 620.2 and 620.9 share one picture.
        var key = $"{surface.Kind} {surface.Design} {surface.Expanded} {(int)size.X}x{(int)size.Y} {font?.Name}";
        return Made.GetOrAdd(key, _ => Sprite.FromSvg("house ad " + key, size, () => Markup(surface, size, font)));
    }

    /// <summary>The thank-you card: a paper slip rimmed in ink on a lip, a gold title and a line below it.</summary>
    public static Sprite Thanks(AdNotice notice, Vector2 size)
    {
        var font = Font.Default;
        var key = $"thanks {notice.Title} {notice.Line} {(int)size.X}x{(int)size.Y} {font?.Name}";
        return Made.GetOrAdd(key, _ => Sprite.FromSvg(key, size, () => ThanksMarkup(notice, size, font)));
    }

    private static string ThanksMarkup(AdNotice notice, Vector2 size, Font? font)
    {
        var svg = new StringBuilder();
        svg.Append($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {N(size.X)} {N(size.Y)}">""");
        var lip = size.Y * 0.08f;
        var rim = size.Y * 0.05f;
        var radius = size.Y * 0.22f;
        svg.Append($"""<rect x="{N(rim)}" y="{N(rim + lip)}" width="{N(size.X - 2 * rim)}" """ +
            $"""height="{N(size.Y - 2 * rim - lip)}" rx="{N(radius)}" fill="{Ink}"/>""");
        // SVG centres a stroke on the edge, so insetting by half the rim puts its outer side on
        // the picture's border. At a height of 220 the slip ends at 202.4 and the ink beneath at
        // 209, which leaves 6.6 pixels of lip showing.
        svg.Append($"""<rect x="{N(rim / 2)}" y="{N(rim / 2)}" width="{N(size.X - rim)}" """ +
            $"""height="{N(size.Y - rim - lip)}" rx="{N(radius)}" fill="{Night}" stroke="{Ink}" """ +
            $"""stroke-width="{N(rim)}"/>""");
        var face = size.Y - lip;
        Blade(svg, new(face * 0.5f, face / 2), face * 0.28f, Gold);
        var left = face * 0.9f;
        // What is left beside the blade, less a right margin. Title and line are fitted to it
        // separately, so a long line does not shrink the title.
        var room = size.X - left - face * 0.3f;
        var title = Title(Gold);
        var line = Label(Paper);
        Text(svg, font, notice.Title, left, face * 0.16f, Fit(font, notice.Title, face * 0.3f, room, title), title);
        Text(svg, font, notice.Line, left, face * 0.62f, Fit(font, notice.Line, face * 0.17f, room, line), line);
        svg.Append("</svg>");
        return svg.ToString();
    }

    private static string Markup(AdSurface surface, Vector2 size, Font? font)
    {
        var design = Designs[surface.Design];
        var svg = new StringBuilder();
        svg.Append($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {N(size.X)} {N(size.Y)}">""");
        // Full screen is tested first. A collapsible banner is a card while open and a strip while
        // folded, which is why Expanded is part of the cache key.
        if (surface.IsFullScreen)
            FullScreen(svg, font, surface, size, design);
        else if (surface.Kind == AdSurfaceKind.MediumRectangle || surface.Expanded)
            Card(svg, font, surface, size, design);
        else
            Strip(svg, font, size, design);
        svg.Append("</svg>");
        return svg.ToString();
    }

    private static void Strip(
        StringBuilder svg, Font? font, Vector2 size, (string Headline, string Body, string Accent) design)
    {
        var h = size.Y;
        svg.Append($"""<rect x="4" y="4" width="{N(size.X - 8)}" height="{N(h - 8)}" rx="24" fill="{Night}" """ +
            $"""stroke="{Ink}" stroke-width="8"/>""");
        Badge(svg, font, 28, h / 2 - 24, 48);
        Blade(svg, new(190, h / 2), h * 0.32f, design.Accent);
        // Takes off 260 for the badge and blade on the left and 280 for the button with 40 on
        // either side. At a width of 1080 that leaves 540, so text ends by 800 and the button
        // starts at 840. The strip must be wider than 540 to have any room for text.
        var room = size.X - 260 - 280;
        var headline = Title(Paper);
        var body = Label(design.Accent);
        Text(svg, font, design.Headline, 260, h / 2 - 52, Fit(font, design.Headline, 36, room, headline), headline);
        Text(svg, font, design.Body, 260, h / 2 + 14, Fit(font, design.Body, 26, room, body), body);
        // Only painted: AdStageSystem takes a click anywhere on a strip.
        Button(svg, font, new(size.X - 240, h / 2 - 42), new(200, 84), "PLAY", Leaf);
    }

    private static void Card(
        StringBuilder svg, Font? font, AdSurface surface, Vector2 size, (string, string, string) design)
    {
        var (headline, body, accent) = design;
        svg.Append($"""<rect x="6" y="6" width="{N(size.X - 12)}" height="{N(size.Y - 12)}" rx="40" fill="{Night}" """ +
            $"""stroke="{Ink}" stroke-width="12"/>""");
        Badge(svg, font, 36, 36, 64);
        if (surface.Expanded)
            Fold(svg, surface, size);
        Blade(svg, new(size.X / 2, size.Y * 0.33f), size.Y * 0.15f, accent);
        // The caps hold on tall cards and the shares of the height on low ones: an open banner 620
        // high gets a headline of 55.8, not 72.
        Centred(svg, font, headline, size.X / 2, size.Y * 0.49f, MathF.Min(72, size.Y * 0.09f), Title(Paper),
            size.X * 0.8f);
        Centred(svg, font, body, size.X / 2, size.Y * 0.64f, MathF.Min(34, size.Y * 0.045f), Label(accent),
            size.X * 0.85f);
        var (min, buttonSize) = surface.ActionButton;
        Button(svg, font, Flip(min, buttonSize, surface, size), buttonSize, "PLAY NOW", Leaf);
    }

    private static void FullScreen(
        StringBuilder svg, Font? font, AdSurface surface, Vector2 size, (string, string, string) design)
    {
        var (headline, body, accent) = design;
        svg.Append($"""<rect width="{N(size.X)}" height="{N(size.Y)}" fill="{Night}"/>""");
        svg.Append($"""<circle cx="{N(size.X * 0.72f)}" cy="{N(size.Y * 0.22f)}" r="{N(size.X * 0.2f)}" """ +
            """fill="#fff6d8" opacity="0.35"/>""");
        for (var index = 0; index < 6; index++)
        {
            // Steps of 1/5.5 of the width with blocks 1/7 wide leave gaps, and the sixth block
            // runs off the right edge. The tops cycle through 62%, 67% and 72% of the height.
            var x = size.X * index / 5.5f;
            var top = size.Y * (0.62f + 0.05f * (index % 3));
            svg.Append($"""<rect x="{N(x)}" y="{N(top)}" width="{N(size.X / 7)}" height="{N(size.Y - top)}" """ +
                """fill="#3b2f6e"/>""");
        }

        Badge(svg, font, 48, 48, 80);
        Blade(svg, new(size.X / 2, size.Y * 0.38f), size.X * 0.22f, accent);
        Centred(svg, font, headline, size.X / 2, size.Y * 0.54f, 120, Title(Gold), size.X * 0.85f);
        Centred(svg, font, body, size.X / 2, size.Y * 0.62f, 40, Label(Paper), size.X * 0.85f);
        // Presses are tested against this same rectangle, so the button has to be drawn from it,
        // and the close button below from CloseButton, or the picture and the touch area drift
        // apart.
        var (min, buttonSize) = surface.ActionButton;
        Button(svg, font, Flip(min, buttonSize, surface, size), buttonSize, "PLAY NOW", Leaf);
        var (closeMin, closeSize) = surface.CloseButton;
        // On an ad 1080 by 1920 at the origin, the button's bottom-left corner (912, 1752) becomes
        // the top-left corner (912, 36), as 1920 - 1752 - 132 = 36.
        var close = Flip(closeMin, closeSize, surface, size);
        var centre = close + closeSize / 2;
        svg.Append($"""<circle cx="{N(centre.X)}" cy="{N(centre.Y)}" r="{N(closeSize.X / 2 - 6)}" fill="{Paper}" """ +
            $"""stroke="{Ink}" stroke-width="10"/>""");
        var arm = closeSize.X * 0.18f;
        svg.Append($"""<path d="M{N(centre.X - arm)} {N(centre.Y - arm)} L{N(centre.X + arm)} {N(centre.Y + arm)} """ +
            $"""M{N(centre.X + arm)} {N(centre.Y - arm)} L{N(centre.X - arm)} {N(centre.Y + arm)}" """ +
            $"""stroke="{Ink}" stroke-width="14" stroke-linecap="round"/>""");
    }

    private static void Fold(StringBuilder svg, AdSurface surface, Vector2 size)
    {
        var (min, buttonSize) = surface.CloseButton;
        var at = Flip(min, buttonSize, surface, size);
        var centre = at + buttonSize / 2;
        var arm = buttonSize.X * 0.2f;
        svg.Append($"""<circle cx="{N(centre.X)}" cy="{N(centre.Y)}" r="{N(buttonSize.X / 2 - 8)}" fill="{Paper}" """ +
            $"""stroke="{Ink}" stroke-width="8"/>""");
        // Y grows downwards here, so the middle point lies lowest and the chevron points down.
        svg.Append($"""<path d="M{N(centre.X - arm)} {N(centre.Y - arm / 2)} L{N(centre.X)} {N(centre.Y + arm / 2)} """ +
            $"""L{N(centre.X + arm)} {N(centre.Y - arm / 2)}" fill="none" stroke="{Ink}" stroke-width="12" """ +
            """stroke-linecap="round" stroke-linejoin="round"/>""");
    }

    // The game's blade: a four-pointed spinning star with a hole in the middle.
    private static void Blade(StringBuilder svg, Vector2 centre, float radius, string fill)
    {
        var path = new StringBuilder();
        for (var point = 0; point < 8; point++)
        {
            // Eight corners 45 degrees apart, taking the full and the short radius in turn, make
            // four points; the added 0.3 radians tilts the star.
            var angle = MathF.PI / 4 * point + 0.3f;
            var r = point % 2 == 0 ? radius : radius * 0.38f;
            var x = centre.X + r * MathF.Cos(angle);
            var y = centre.Y + r * MathF.Sin(angle);
            path.Append(point == 0 ? 'M' : 'L').Append(N(x)).Append(' ').Append(N(y)).Append(' ');
        }

        var stroke = N(MathF.Max(4, radius * 0.08f));
        svg.Append($"""<path d="{path}Z" fill="{fill}" stroke="{Ink}" stroke-width="{stroke}" stroke-linejoin="round"/>""");
        // The hole is a disc painted in Night, not a cut, so it passes for a hole only on a Night
        // background, as all the layouts here have.
        svg.Append($"""<circle cx="{N(centre.X)}" cy="{N(centre.Y)}" r="{N(radius * 0.14f)}" fill="{Night}" """ +
            $"""stroke="{Ink}" stroke-width="{stroke}"/>""");
    }

    private static void Badge(StringBuilder svg, Font? font, float x, float y, float height)
    {
        var width = height * 1.7f;
        svg.Append($"""<rect x="{N(x)}" y="{N(y)}" width="{N(width)}" height="{N(height)}" rx="{N(height / 2)}" """ +
            $"""fill="{Gold}" stroke="{Ink}" stroke-width="{N(height * 0.1f)}"/>""");
        var letters = height * 0.46f;
        Centred(svg, font, "AD", x + width / 2, y + (height - letters) / 2, letters, Plain(Ink));
    }

    private static void Button(StringBuilder svg, Font? font, Vector2 min, Vector2 size, string label, string fill)
    {
        // Face and lip are rectangles of equal size, the lip shifted down, and together they fill
        // the given height: at 84 the face takes 73.92 and the lip shows 10.08. The label is
        // centred on the face alone.
        var lip = size.Y * 0.12f;
        svg.Append($"""<rect x="{N(min.X)}" y="{N(min.Y + lip)}" width="{N(size.X)}" height="{N(size.Y - lip)}" """ +
            $"""rx="{N(size.Y / 2.4f)}" fill="{Ink}"/>""");
        svg.Append($"""<rect x="{N(min.X)}" y="{N(min.Y)}" width="{N(size.X)}" height="{N(size.Y - lip)}" """ +
            $"""rx="{N(size.Y / 2.4f)}" fill="{fill}" stroke="{Ink}" stroke-width="{N(size.Y * 0.07f)}"/>""");
        var letters = size.Y * 0.4f;
        Centred(svg, font, label, min.X + size.X / 2, min.Y + (size.Y - lip - letters) / 2, letters, Label(Paper),
            size.X * 0.8f);
    }

    // Shrunk, about its middle line, until it fits the width it is given.
    private static void Centred(
        StringBuilder svg, Font? font, string text, float centreX, float top, float height, Letters letters,
        float maxWidth = 1e6f)
    {
        var fitted = Fit(font, text, height, maxWidth, letters);
        // Measured again at the fitted height with the same pen and spacing that Text uses, or the
        // line would sit off centre.
        var width = font?.LineWidth(text, fitted, letters.Pen(fitted), letters.Spacing * fitted) ?? 0;
        Text(svg, font, text, centreX - width / 2, top + (height - fitted) / 2, fitted, letters);
    }

    private static float Fit(Font? font, string text, float height, float maxWidth, Letters letters)
    {
        // Pen and spacing are shares of the height, so the width is taken to scale with it and one
        // division is enough: 720 wide at height 36 with room for 540 gives 27. Without a font the
        // width counts as 0 and the height is kept.
        var width = font?.LineWidth(text, height, letters.Pen(height), letters.Spacing * height) ?? 0;
        return width <= maxWidth ? height : height * maxWidth / width;
    }

    // Letters in the game's way: a round pen, over an ink outline and a shadow that drops below it when asked for.
    private static void Text(
        StringBuilder svg, Font? font, string text, float left, float top, float height, Letters letters)
    {
        if (font == null || text.Length == 0)
            return;
        var pen = letters.Pen(height);
        // Letters go in as strokes of a path, so the text itself is not written into the markup
        // and needs no escaping there.
        var path = font.LinePath(text, new(left, top), height, pen, letters.Spacing * height);
        var attributes = """fill="none" stroke-linecap="round" stroke-linejoin="round" """;
        if (letters.Shadow > 0)
            svg.Append($"""<path d="{path}" transform="translate(0 {N(letters.Shadow * height)})" {attributes}""" +
                $"""stroke="{Ink}" stroke-width="{N(pen)}"/>""");
        // Shadow, rim and fill trace one path, each over the last. A title 100 high has an ink
        // stroke of 44 under a coloured one of 24, which leaves a rim of 10 on each side.
        if (letters.Outline > 0)
            svg.Append($"""<path d="{path}" {attributes}stroke="{Ink}" stroke-width="{N(pen)}"/>""");
        svg.Append($"""<path d="{path}" {attributes}stroke="{letters.Fill}" """ +
            $"""stroke-width="{N(letters.Weight * height)}"/>""");
    }

    private static Letters Title(string fill) => new(fill, TitleWeight, TitleOutline, TitleShadow, TitleSpacing);

    private static Letters Label(string fill) => new(fill, LabelWeight, LabelOutline);

    private static Letters Plain(string fill) => new(fill, LabelWeight);

    // A rectangle of the screen, bottom-left origin, in the picture's own top-left space.
    private static Vector2 Flip(Vector2 min, Vector2 size, AdSurface surface, Vector2 picture) =>
        new(min.X - surface.Min.X, picture.Y - (min.Y - surface.Min.Y) - size.Y);

    /// <summary>
    /// The invariant culture keeps the decimal point a dot; a comma from the player's locale would
    /// split one SVG number into two.
    /// </summary>
    private static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
