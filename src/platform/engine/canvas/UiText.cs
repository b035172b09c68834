namespace Carom.Engine;

/// <summary>
/// A label in the element's rectangle, in a stroke font. Weight, outline and shadow are shares of the font size, so
/// the letters keep their look when the text is fitted into a smaller rectangle.
/// </summary>
public sealed class UiText : Graphic
{
    public string text = "";

    /// <summary>The font; <see cref="Font.Default"/> when none is set.</summary>
    public Font? font;

    /// <summary>Canvas units per unit of font size; the capitals are about 0.7 of it tall.</summary>
    public float fontSize = 48;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>The pen's width as a share of the font size.</summary>
    public float weight = 0.11f;

    /// <summary>The ink laid around the pen on every side, as a share of the font size; 0 for none.</summary>
    public float outline;

    public Color outlineColor = Color.Hex(0x1b1633);

    /// <summary>How far a copy of the letters is drawn below them, as shares of the font size, y up.</summary>
    public Vector2 shadow;

    public Color shadowColor = Color.Hex(0x1b1633);

    /// <summary>Added to the gaps between letters, as a share of the font size; negative to close them up.</summary>
    public float spacing;

    /// <summary>Breaks lines between words that would reach beyond the rectangle.</summary>
    public bool wrap;

    /// <summary>Shrinks the size, down to <see cref="minFontSize"/>, until the text fits the rectangle.</summary>
    public bool autoFit;

    public float minFontSize = 12;

    private (ShapeKey Key, float Size, TextRun Run)? _shaped;

    public Font? Font => font ?? Font.Default;

    /// <summary>The size of the text's box at <see cref="fontSize"/>, in canvas units, unbroken.</summary>
    public Vector2 PreferredSize => Font?.Measure(text, fontSize, weight, outline, spacing) ?? Vector2.Zero;

    /// <summary>The font size that the text is drawn at in its rectangle now.</summary>
    public float FittedSize => Font is { } shown ? FitSize(shown, RectTransform.Rect.Size) : fontSize;

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Rect rect, Color tint)
    {
        if (Font is not { } shown || text.Length == 0)
            return;
        var (size, run) = Shape(shown, rect.Size);
        var perUnit = size / shown.Em;
        var anchor = alignment.Fraction();
        var block = run.BlockSize * perUnit;
        var blockMin = rect.Min + (rect.Size - block) * anchor;
        var top = blockMin.Y + block.Y + run.BlockMin.Y * perUnit;
        var picture = run.Size * perUnit;
        var min = new Vector2(blockMin.X - run.BlockMin.X * perUnit, top - picture.Y);
        var paint = Paint(tint);
        list.AddSprite(run.Sprite, toScreen, min, picture, ShapeOnly ? paint : tint with { A = paint.A });
    }

    /// <summary>The size and the picture for a rectangle, worked out again only when an input changes.</summary>
    private (float Size, TextRun Run) Shape(Font shown, Vector2 room)
    {
        var key = new ShapeKey(text, shown, fontSize, autoFit, minFontSize, wrap, autoFit || wrap ? room : default,
            alignment, weight, outline, outlineColor, shadow, shadowColor, spacing, color with { A = 1 });
        if (_shaped is { } cached && cached.Key == key)
            return (cached.Size, cached.Run);

        var size = FitSize(shown, room);
        var perUnit = size / shown.Em;
        var look = new TextLook(
            color with { A = 1 }, weight * shown.Em, outline * shown.Em, outlineColor,
            new Vector2(shadow.X, -shadow.Y) * shown.Em, shadowColor, spacing * shown.Em);
        var lines = shown.Layout(text, look.Pen, wrap ? room.X / perUnit : float.PositiveInfinity, look.Spacing);
        var run = shown.Render(lines, alignment.Fraction().X, look);
        _shaped = (key, size, run);
        return (size, run);
    }

    private float FitSize(Font shown, Vector2 room)
    {
        if (!autoFit)
            return fontSize;
        var pen = (weight + 2 * outline) * shown.Em;
        if (!wrap)
        {
            var lines = shown.Layout(text, pen, spacing: spacing * shown.Em);
            var natural = shown.Measure(lines, pen) * fontSize / shown.Em;
            var scale = MathF.Min(room.X / MathF.Max(natural.X, 1e-3f), room.Y / MathF.Max(natural.Y, 1e-3f));
            return Math.Clamp(fontSize * MathF.Min(scale, 1), minFontSize, fontSize);
        }

        if (Fits(shown, pen, fontSize, room))
            return fontSize;
        // Broken lines do not shrink in step with the size, so search for the largest that fits.
        var (low, high) = (minFontSize, fontSize);
        for (var step = 0; step < 12; step++)
        {
            var middle = (low + high) / 2;
            if (Fits(shown, pen, middle, room))
                low = middle;
            else
                high = middle;
        }

        return low;
    }

    private bool Fits(Font shown, float pen, float size, Vector2 room)
    {
        var perUnit = size / shown.Em;
        var box = shown.Measure(shown.Layout(text, pen, room.X / perUnit, spacing * shown.Em), pen) * perUnit;
        return box.X <= room.X && box.Y <= room.Y;
    }

    private readonly record struct ShapeKey(
        string Text, Font Font, float FontSize, bool AutoFit, float MinFontSize, bool Wrap, Vector2 Room,
        TextAnchor Alignment, float Weight, float Outline, Color OutlineColor, Vector2 Shadow, Color ShadowColor,
        float Spacing, Color Color);
}
