using SkiaSharp;
using Svg.Skia;

namespace Carom.Tests.Content;

/// <summary>Paints SVG markup as the game's renderer would, to see where its ink lands.</summary>
internal static class Raster
{
    /// <summary>The box of all pixels with any ink, in the picture's own units; null when nothing is painted.</summary>
    public static Rect? InkBounds(string markup, Vector2 size, float pixelsPerUnit, Vector2 margin = default)
    {
        using var svg = SKSvg.CreateFromSvg(markup);
        Assert.NotNull(svg.Picture);
        var width = (int)MathF.Ceiling((size.X + 2 * margin.X) * pixelsPerUnit);
        var height = (int)MathF.Ceiling((size.Y + 2 * margin.Y) * pixelsPerUnit);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(margin.X * pixelsPerUnit, margin.Y * pixelsPerUnit);
            canvas.Scale(pixelsPerUnit);
            canvas.DrawPicture(svg.Picture);
        }

        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha <= 16)
                    continue;
                (minX, minY) = (Math.Min(minX, x), Math.Min(minY, y));
                (maxX, maxY) = (Math.Max(maxX, x), Math.Max(maxY, y));
            }
        }

        if (maxX < 0)
            return null;
        var min = new Vector2(minX, minY) / pixelsPerUnit - margin;
        return new(min, new Vector2(maxX + 1 - minX, maxY + 1 - minY) / pixelsPerUnit);
    }
}
