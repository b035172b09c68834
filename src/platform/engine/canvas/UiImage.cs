/*
 * Draws by type: a radial fill goes to RadialFill, any other fill draws just the part BarFill
 * works out, and the rest draw whole in a matching sprite mode. Tint and rectangle are settled
 * before that choice, so preserveAspect holds for fills too.
 */
namespace Carom.Engine;

/// <summary>A picture, or a plain colour without one, in the element's rectangle.</summary>
public class UiImage : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod;
    public FillOrigin fillOrigin = FillOrigin.Left;
    public float fillAmount = 1;
    public bool fillClockwise = true;

    /// <summary>Shrinks the picture to its own shape, in the middle of the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Canvas units in one SVG unit of a sliced or tiled rim.</summary>
    public float borderScale = 1;

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Rect rect, Color tint)
    {
        var shown = Paint(tint);
        if (preserveAspect && sprite != null)
            rect = Fit(rect, sprite.Size);
        switch (type)
        {
            case ImageType.Filled when fillMethod == FillMethod.Radial:
                RadialFill.Add(list, sprite, toScreen, rect, shown, this);
                break;
            case ImageType.Filled:
                var (from, to) = BarFill();
                list.AddSpritePart(sprite, toScreen, rect.Min, rect.Size, shown, from, to);
                break;
            default:
                var mode = type == ImageType.Sliced ? SpriteMode.Sliced
                    : type == ImageType.Tiled ? SpriteMode.Tiled : SpriteMode.Simple;
                list.AddSprite(sprite, toScreen, rect.Min, rect.Size, shown, mode, borderScale);
                break;
        }
    }

    private (Vector2 From, Vector2 To) BarFill()
    {
        var amount = Math.Clamp(fillAmount, 0, 1);
        var horizontal = fillMethod == FillMethod.Horizontal;
        // An origin that does not suit the direction, such as Top on a horizontal bar, counts as
        // the near end.
        var fromFar = horizontal ? fillOrigin == FillOrigin.Right : fillOrigin == FillOrigin.Top;
        // With 0.25 from the right, start is 0.75 and end 1, giving the corners (0.75, 0) and (1,
        // 1).
        var (start, end) = fromFar ? (1 - amount, 1f) : (0f, amount);
        return horizontal ? (new(start, 0), new(end, 1)) : (new(0, start), new(1, end));
    }

    private static Rect Fit(Rect rect, Vector2 shape)
    {
        // The smaller ratio keeps both sides inside: a 50 by 50 picture in 200 by 100 scales by 2,
        // not 4, and is centred at 100 by 100.
        var scale = MathF.Min(rect.Width / shape.X, rect.Height / shape.Y);
        var size = shape * scale;
        return new(rect.Center - size / 2, size);
    }
}
