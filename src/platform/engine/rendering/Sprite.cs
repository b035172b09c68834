using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Carom.Engine;

/// <summary>
/// A vector picture. It is only SVG text and a size: whoever shows it turns it into pixels, as many as it covers.
/// </summary>
public sealed partial class Sprite
{
    /// <summary>SVG units in one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    private readonly Lazy<string> _markup;
    private readonly SheetPlace _place;
    private Vector2? _size;

    private Sprite(string name, Vector2? size, Lazy<string> markup, SheetPlace? place = null)
    {
        Name = name;
        _size = size;
        _markup = markup;
        _place = place ?? new SheetPlace();
    }

    public string Name { get; }

    public string Markup => _markup.Value;

    /// <summary>The sheet this picture was packed into, if any; its copies with other borders share it.</summary>
    public SpriteSheet? Sheet => _place.Sheet;

    /// <summary>Where the picture lies on its sheet, if any.</summary>
    internal SheetPlace Place => _place;

    /// <summary>The size of the view box, in SVG units.</summary>
    public Vector2 Size => _size ??= ReadSize();

    /// <summary>The rim that keeps its size when the sprite is drawn sliced or tiled.</summary>
    public Border Border { get; private init; }

    /// <summary>The picture in <c>assets/art/{name}.svg</c>. The file is read when it is first needed.</summary>
    public static Sprite Load(string name) => Loaded.GetOrAdd(name, FromFile);

    public static Sprite FromSvg(string name, string markup) => new(name, null, new(markup));

    /// <summary>A generated picture whose markup is written only if it is ever shown.</summary>
    public static Sprite FromSvg(string name, Vector2 size, Func<string> markup) => new(name, size, new(markup));

    /// <summary>The same picture with slice borders.</summary>
    public Sprite WithBorder(Border border) => new(Name, _size, _markup, _place) { Border = border };

    public Sprite WithBorder(float all) => WithBorder(new Border(all, all, all, all));

    public override string ToString() => Name;

    /// <summary>Puts the picture on a sheet; a picture lies on one sheet at most.</summary>
    internal void PlaceOn(SpriteSheet sheet, Vector2 min, Vector2 size)
    {
        if (_place.Sheet != null)
            throw new InvalidOperationException($"The picture {Name} is already on the sheet {_place.Sheet.Picture}.");
        (_place.Sheet, _place.Min, _place.Size) = (sheet, min, size);
    }

    private static Sprite FromFile(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "art", $"{name}.svg");
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no picture called {name}.", path);
        return new(name, null, new(() => File.ReadAllText(path)));
    }

    private Vector2 ReadSize()
    {
        var box = ViewBox().Match(Markup);
        if (!box.Success)
            throw new InvalidDataException($"The picture {Name} has no viewBox.");
        return new(float.Parse(box.Groups["width"].ValueSpan), float.Parse(box.Groups["height"].ValueSpan));
    }

    [GeneratedRegex("""<svg\b[^>]*\bviewBox=["']\s*([^\s,]+[\s,]+){2}(?<width>[\d.]+)[\s,]+(?<height>[\d.]+)""")]
    private static partial Regex ViewBox();
}
