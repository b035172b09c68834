using SkiaSharp;
using Svg.Skia;

namespace Carom.Desktop;

/// <summary>
/// Turns SVG markup into premultiplied RGBA pixels. Nothing of a picture is kept once its pixels are made: a parsed
/// document weighs far more than its markup, and a picture is rasterised again only when it is drawn larger.
/// </summary>
internal static class SvgRasterizer
{
    /// <summary>Draws the whole view box into a bitmap of the given size, top row first.</summary>
    public static SKBitmap Rasterize(string markup, int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        using var svg = new SKSvg();
        svg.FromSvg(markup);
        var picture = svg.Picture ?? throw new InvalidDataException("The markup is not readable SVG.");
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (picture.CullRect.Width > 0 && picture.CullRect.Height > 0)
        {
            var box = picture.CullRect;
            canvas.Scale(width / box.Width, height / box.Height);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPicture(picture);
        }

        canvas.Flush();
        return bitmap;
    }
}
