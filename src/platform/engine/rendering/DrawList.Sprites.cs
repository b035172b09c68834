namespace Carom.Engine;

public sealed partial class DrawList
{
    /// <summary>Fills a rectangle with a sprite, or with plain colour.</summary>
    /// <param name="toScreen">From the rectangle's space to screen pixels.</param>
    /// <param name="min">The bottom left corner.</param>
    /// <param name="unit">The length of one SVG unit in the rectangle's space, which sizes borders and tiles.</param>
    public void AddSprite(
        Sprite? sprite, in Matrix3x2 toScreen, Vector2 min, Vector2 size, Color color,
        SpriteMode mode = SpriteMode.Simple, float unit = 1, bool additive = false)
    {
        if (sprite == null || mode == SpriteMode.Simple)
        {
            AddSpritePart(sprite, toScreen, min, size, color, Vector2.Zero, Vector2.One, additive);
            return;
        }

        if (!IsVisible(toScreen, min, size, color))
            return;

        var border = sprite.Border;
        var tiled = mode == SpriteMode.Tiled;
        var across = new SliceAxis(min.X, size.X, sprite.Size.X, border.Left, border.Right, unit, tiled);
        var up = new SliceAxis(min.Y, size.Y, sprite.Size.Y, border.Bottom, border.Top, unit, tiled);
        var tint = DrawVertex.Pack(color, additive);
        BeginShape(sprite, Longer(ScaleOf(toScreen)) * unit);
        for (var row = 0; row < up.Count; row++)
        {
            for (var column = 0; column < across.Count; column++)
            {
                var (x, y) = (across[column], up[row]);
                if (x.To > x.From && y.To > y.From)
                    AddRect(toScreen, new(x.From, y.From), new(x.To, y.To), new(x.Uv0, y.Uv0), new(x.Uv1, y.Uv1), tint);
            }
        }
    }

    /// <summary>Like <see cref="AddSprite"/>, but shows only a part, given in fractions of the rectangle.</summary>
    public void AddSpritePart(
        Sprite? sprite, in Matrix3x2 toScreen, Vector2 min, Vector2 size, Color color, Vector2 from, Vector2 to,
        bool additive = false)
    {
        if (!IsVisible(toScreen, min, size, color))
            return;

        BeginShape(sprite, sprite == null ? 0 : Longer(ScaleOf(toScreen) * Vector2.Abs(size) / sprite.Size));
        AddRect(toScreen, min + size * from, min + size * to, from, to, DrawVertex.Pack(color, additive));
    }

    private static Vector2 ScaleOf(in Matrix3x2 matrix) => new(matrix.X.Length(), matrix.Y.Length());

    private static float Longer(Vector2 sides) => MathF.Max(sides.X, sides.Y);

    // What is out of sight is dropped here, so that it is never rasterised either.
    private bool IsVisible(in Matrix3x2 toScreen, Vector2 min, Vector2 size, Color color)
    {
        if (color.A <= 0 || size.X * size.Y * toScreen.GetDeterminant() == 0)
            return false;

        var centre = Vector2.Transform(min + size / 2, toScreen);
        var span = Vector2.Abs(toScreen.X * size.X) + Vector2.Abs(toScreen.Y * size.Y);
        return Vector2.LessThanAll(Vector2.Abs(centre - ScreenSize / 2), (span + ScreenSize) / 2);
    }

    private void AddRect(in Matrix3x2 toScreen, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint tint) =>
        AddQuad(
            new(Vector2.Transform(min, toScreen), uvMin, tint),
            new(Vector2.Transform(new(min.X, max.Y), toScreen), new(uvMin.X, uvMax.Y), tint),
            new(Vector2.Transform(max, toScreen), uvMax, tint),
            new(Vector2.Transform(new(max.X, min.Y), toScreen), new(uvMax.X, uvMin.Y), tint));
}
