using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Carom.Engine;

/// <summary>
/// Small pictures packed side by side into one picture, so that whatever shows several of them in a row shows one
/// picture: the draw list puts shapes of a sheet's pictures into one run. Each keeps its own size in SVG units, and
/// the sheet is rasterised as a whole, at the finest detail any of its pictures is drawn at.
/// </summary>
public sealed partial class SpriteSheet
{
    /// <summary>Clear space around each picture, in SVG units, so that neither smoothing nor smaller copies of the
    /// sheet let one picture bleed into the next.</summary>
    public const float Gap = 16;

    // Each picture lies over a copy of itself stretched this far each way, so that where smoothing reaches past a
    // picture's edge it finds the picture's edge, as it would on a texture of its own, and not the clear gap.
    private const float Bleed = 2;

    private const float Tuck = 1;

    private readonly List<(Sprite Sprite, Vector2 At)> _placed = [];

    private SpriteSheet(string name, IReadOnlyList<Sprite> sprites)
    {
        var size = Lay(sprites);
        Picture = Sprite.FromSvg($"sheet {name}", size, Compose);
        foreach (var (sprite, at) in _placed)
        {
            var min = new Vector2(at.X, size.Y - at.Y - sprite.Size.Y) / size;
            sprite.PlaceOn(this, min, sprite.Size / size);
        }
    }

    /// <summary>The sheet as one picture.</summary>
    public Sprite Picture { get; }

    public IEnumerable<Sprite> Sprites => _placed.Select(placed => placed.Sprite);

    /// <summary>Packs pictures into a new sheet. Each may lie on one sheet only; the same picture twice is one.</summary>
    public static SpriteSheet Pack(string name, IEnumerable<Sprite> sprites)
    {
        var distinct = new List<Sprite>();
        foreach (var sprite in sprites)
        {
            if (!distinct.Any(known => known.Place == sprite.Place))
                distinct.Add(sprite);
        }

        return new SpriteSheet(name, distinct);
    }

    // Rows of pictures, tallest first, in a sheet about as wide as it is high.
    private Vector2 Lay(IReadOnlyList<Sprite> sprites)
    {
        var area = sprites.Sum(sprite => (sprite.Size.X + Gap) * (sprite.Size.Y + Gap));
        var widest = sprites.Count == 0 ? 0 : sprites.Max(sprite => sprite.Size.X + Gap);
        var width = MathF.Ceiling(MathF.Max(widest, MathF.Sqrt(area) * 1.15f)) + Gap;
        var (x, y, row) = (Gap, Gap, 0f);
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Size.Y).ThenBy(sprite => sprite.Name))
        {
            if (x + sprite.Size.X + Gap > width)
                (x, y, row) = (Gap, y + row + Gap, 0);
            _placed.Add((sprite, new(x, y)));
            x = MathF.Ceiling(x + sprite.Size.X + Gap);
            row = MathF.Max(row, sprite.Size.Y);
        }

        return new(width, MathF.Ceiling(y + row + Gap));
    }

    private string Compose()
    {
        var size = Picture.Size;
        var sheet = new StringBuilder();
        sheet.Append(CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}" width="{size.X}" height="{size.Y}">""");
        // Each picture is written once and shown twice.
        sheet.Append("<defs>");
        for (var index = 0; index < _placed.Count; index++)
            sheet.Append(Own(_placed[index].Sprite, index));
        sheet.Append("</defs>");
        for (var index = 0; index < _placed.Count; index++)
        {
            var (sprite, at) = _placed[index];
            var (outer, stretched) = (at - new Vector2(Bleed), sprite.Size + new Vector2(2 * Bleed));
            var (far, hole, holeEnd) = (outer + stretched, at + new Vector2(Tuck), at + sprite.Size - new Vector2(Tuck));
            // The stretched copy shows only around the picture, so that what the picture lets through inside stays as
            // it is: the ring's inner edge runs the other way round. It tucks under the picture's edge, so that the
            // two never leave a seam of half-covered pixels between them.
            sheet.Append(CultureInfo.InvariantCulture, $"<clipPath id=\"ring{index}\"><path d=\"");
            sheet.Append(CultureInfo.InvariantCulture, $"M{outer.X} {outer.Y}H{far.X}V{far.Y}H{outer.X}Z");
            sheet.Append(CultureInfo.InvariantCulture, $"""M{hole.X} {hole.Y}V{holeEnd.Y}H{holeEnd.X}V{hole.Y}Z"/></clipPath>""");
            sheet.Append(CultureInfo.InvariantCulture, $"""<g clip-path="url(#ring{index})">""");
            sheet.Append(Show(index, outer, stretched)).Append("</g>");
            sheet.Append(Show(index, at, sprite.Size));
        }

        return sheet.Append("</svg>").ToString();
    }

    private static string Show(int index, Vector2 at, Vector2 size) => string.Create(CultureInfo.InvariantCulture,
        $"""<use href="#picture{index}" x="{at.X}" y="{at.Y}" width="{size.X}" height="{size.Y}"/>""");

    // The picture's own svg element, named for the sheet, with ids of its own and stretched to whatever shows it.
    private static string Own(Sprite sprite, int index)
    {
        var prefix = $"p{index}-";
        var markup = Prologue().Replace(sprite.Markup, "");
        markup = Ids().Replace(markup, match => $"{match.Groups["name"].Value}=\"{prefix}{match.Groups["id"].Value}\"");
        markup = References().Replace(markup, match => $"#{prefix}{match.Groups["id"].Value}");
        var root = Root().Match(markup);
        if (!root.Success)
            throw new InvalidDataException($"The picture {sprite.Name} has no svg element.");
        var attributes = Placement().Replace(root.Groups["attributes"].Value, "");
        var named = $"""<svg id="picture{index}" preserveAspectRatio="none" overflow="hidden"{attributes}>""";
        return markup[..root.Index] + named + markup[(root.Index + root.Length)..];
    }

    [GeneratedRegex(@"<\?xml[^>]*\?>|<!DOCTYPE[^>]*>")]
    private static partial Regex Prologue();

    [GeneratedRegex("""\b(?<name>id)\s*=\s*["'](?<id>[^"']+)["']""")]
    private static partial Regex Ids();

    // url(#x) and href="#x"
    [GeneratedRegex("""(?<=url\(\s*|href\s*=\s*["'])#(?<id>[^)"'\s]+)""")]
    private static partial Regex References();

    [GeneratedRegex(@"<svg\b(?<attributes>[^>]*)>")]
    private static partial Regex Root();

    [GeneratedRegex("""\s(id|x|y|width|height|overflow|preserveAspectRatio)\s*=\s*["'][^"']*["']""")]
    private static partial Regex Placement();
}
