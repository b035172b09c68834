using System.Collections.Concurrent;
using System.Text;

namespace Carom.Services;

/// <summary>
/// The pictures of our own house ads, drawn in the game's style: an ink outline on what matters, fat buttons with
/// a lip, the lettering of the game, and a plain "AD" badge on every one.
/// </summary>
internal static class HouseAdArt
{
    public const string Ink = "#1b1633";

    private const string Night = "#2d2457";
    private const string Violet = "#6a5acd";
    private const string Mint = "#7fe0c0";
    private const string Gold = "#ffc93c";
    private const string Leaf = "#5fcf5a";
    private const string Paper = "#f4f1ff";

    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    private static readonly (string Headline, string Body, string Accent)[] Designs =
    [
        ("CAROM", "BANK THE BLADE OFF EVERY WALL", Mint),
        ("FOUR HEROES", "ONE BLADE, ROCKETS, SILK AND MIND", Gold),
        ("NEW LEVELS", "112 PUZZLES, THREE STARS EACH", Violet),
    ];

    public static Sprite For(AdSurface surface)
    {
        var size = surface.Size;
        var key = $"{surface.Kind} {surface.Design} {surface.Expanded} {(int)size.X}x{(int)size.Y}";
        return Made.GetOrAdd(key, _ => Sprite.FromSvg("house ad " + key, size, () => Markup(surface, size)));
    }

    private static string Markup(AdSurface surface, Vector2 size)
    {
        var design = Designs[surface.Design];
        var svg = new StringBuilder();
        svg.Append($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {N(size.X)} {N(size.Y)}">""");
        if (surface.IsFullScreen)
            FullScreen(svg, surface, size, design);
        else if (surface.Kind == AdSurfaceKind.MediumRectangle || surface.Expanded)
            Card(svg, surface, size, design);
        else
            Strip(svg, size, design);
        svg.Append("</svg>");
        return svg.ToString();
    }

    private static void Strip(StringBuilder svg, Vector2 size, (string Headline, string Body, string Accent) design)
    {
        var h = size.Y;
        svg.Append($"""<rect x="4" y="4" width="{N(size.X - 8)}" height="{N(h - 8)}" rx="24" fill="{Night}" """ +
            $"""stroke="{Ink}" stroke-width="8"/>""");
        Badge(svg, 28, h / 2 - 24, 48);
        Blade(svg, new(190, h / 2), h * 0.32f, design.Accent);
        var room = size.X - 260 - 280;
        Text(svg, design.Headline, 260, h / 2 - 40, Fit(design.Headline, 36, room), Paper);
        Text(svg, design.Body, 260, h / 2 + 12, Fit(design.Body, 26, room), design.Accent);
        Button(svg, new(size.X - 240, h / 2 - 42), new(200, 84), "PLAY", Leaf);
    }

    private static void Card(StringBuilder svg, AdSurface surface, Vector2 size, (string, string, string) design)
    {
        var (headline, body, accent) = design;
        svg.Append($"""<rect x="6" y="6" width="{N(size.X - 12)}" height="{N(size.Y - 12)}" rx="40" fill="{Night}" """ +
            $"""stroke="{Ink}" stroke-width="12"/>""");
        Badge(svg, 36, 36, 64);
        if (surface.Expanded)
            Fold(svg, surface, size);
        Blade(svg, new(size.X / 2, size.Y * 0.36f), size.Y * 0.17f, accent);
        Centred(svg, headline, size.X / 2, size.Y * 0.54f, MathF.Min(72, size.Y * 0.1f), Paper, size.X * 0.8f);
        Centred(svg, body, size.X / 2, size.Y * 0.66f, MathF.Min(34, size.Y * 0.05f), accent, size.X * 0.85f);
        var (min, buttonSize) = surface.ActionButton;
        Button(svg, Flip(min, buttonSize, surface, size), buttonSize, "PLAY NOW", Leaf);
    }

    private static void FullScreen(StringBuilder svg, AdSurface surface, Vector2 size, (string, string, string) design)
    {
        var (headline, body, accent) = design;
        svg.Append($"""<rect width="{N(size.X)}" height="{N(size.Y)}" fill="{Night}"/>""");
        svg.Append($"""<circle cx="{N(size.X * 0.72f)}" cy="{N(size.Y * 0.22f)}" r="{N(size.X * 0.2f)}" """ +
            """fill="#fff6d8" opacity="0.35"/>""");
        for (var index = 0; index < 6; index++)
        {
            var x = size.X * index / 5.5f;
            var top = size.Y * (0.62f + 0.05f * (index % 3));
            svg.Append($"""<rect x="{N(x)}" y="{N(top)}" width="{N(size.X / 7)}" height="{N(size.Y - top)}" """ +
                """fill="#3b2f6e"/>""");
        }

        Badge(svg, 48, 48, 80);
        Blade(svg, new(size.X / 2, size.Y * 0.38f), size.X * 0.22f, accent);
        Centred(svg, headline, size.X / 2, size.Y * 0.54f, 120, Gold, size.X * 0.85f);
        Centred(svg, body, size.X / 2, size.Y * 0.62f, 40, Paper, size.X * 0.85f);
        var (min, buttonSize) = surface.ActionButton;
        Button(svg, Flip(min, buttonSize, surface, size), buttonSize, "PLAY NOW", Leaf);
        var (closeMin, closeSize) = surface.CloseButton;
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
            var angle = MathF.PI / 4 * point + 0.3f;
            var r = point % 2 == 0 ? radius : radius * 0.38f;
            var x = centre.X + r * MathF.Cos(angle);
            var y = centre.Y + r * MathF.Sin(angle);
            path.Append(point == 0 ? 'M' : 'L').Append(N(x)).Append(' ').Append(N(y)).Append(' ');
        }

        var stroke = N(MathF.Max(4, radius * 0.08f));
        svg.Append($"""<path d="{path}Z" fill="{fill}" stroke="{Ink}" stroke-width="{stroke}" stroke-linejoin="round"/>""");
        svg.Append($"""<circle cx="{N(centre.X)}" cy="{N(centre.Y)}" r="{N(radius * 0.14f)}" fill="{Night}" """ +
            $"""stroke="{Ink}" stroke-width="{stroke}"/>""");
    }

    private static void Badge(StringBuilder svg, float x, float y, float height)
    {
        var width = height * 1.7f;
        svg.Append($"""<rect x="{N(x)}" y="{N(y)}" width="{N(width)}" height="{N(height)}" rx="{N(height / 2)}" """ +
            $"""fill="{Gold}" stroke="{Ink}" stroke-width="{N(height * 0.1f)}"/>""");
        var letters = height * 0.5f;
        Text(svg, "AD", x + (width - StrokeFont.WidthAt("AD", letters)) / 2, y + (height - letters) / 2, letters, Ink);
    }

    private static void Button(StringBuilder svg, Vector2 min, Vector2 size, string label, string fill)
    {
        var lip = size.Y * 0.12f;
        svg.Append($"""<rect x="{N(min.X)}" y="{N(min.Y + lip)}" width="{N(size.X)}" height="{N(size.Y - lip)}" """ +
            $"""rx="{N(size.Y / 2.4f)}" fill="{Ink}"/>""");
        svg.Append($"""<rect x="{N(min.X)}" y="{N(min.Y)}" width="{N(size.X)}" height="{N(size.Y - lip)}" """ +
            $"""rx="{N(size.Y / 2.4f)}" fill="{fill}" stroke="{Ink}" stroke-width="{N(size.Y * 0.07f)}"/>""");
        var letters = MathF.Min(size.Y * 0.38f, size.X * 0.8f * 6 / StrokeFont.Width(label));
        Centred(svg, label, min.X + size.X / 2, min.Y + (size.Y - lip - letters) / 2, letters, Paper);
    }

    // Shrunk, about its middle line, until it fits the width it is given.
    private static void Centred(
        StringBuilder svg, string text, float centreX, float top, float height, string colour, float maxWidth = 1e6f)
    {
        var fitted = Fit(text, height, maxWidth);
        Text(svg, text, centreX - StrokeFont.WidthAt(text, fitted) / 2, top + (height - fitted) / 2, fitted, colour);
    }

    private static float Fit(string text, float height, float maxWidth) =>
        MathF.Min(height, height * maxWidth / StrokeFont.WidthAt(text, height));

    private static void Text(StringBuilder svg, string text, float left, float top, float height, string colour)
    {
        svg.Append($"""<path d="{StrokeFont.PathData(text, left, top, height)}" fill="none" stroke="{colour}" """ +
            $"""stroke-width="{N(StrokeFont.StrokeFor(height))}" stroke-linecap="round" stroke-linejoin="round"/>""");
    }

    // A rectangle of the screen, bottom-left origin, in the picture's own top-left space.
    private static Vector2 Flip(Vector2 min, Vector2 size, AdSurface surface, Vector2 picture) =>
        new(min.X - surface.Min.X, picture.Y - (min.Y - surface.Min.Y) - size.Y);

    private static string N(float value) => StrokeFont.Number(value);
}
