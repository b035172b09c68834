using SkiaSharp;
using Svg.Skia;

namespace Carom.Desktop;

/// <summary>Turns SVG markup into premultiplied RGBA pixels. Each picture is parsed once and kept.</summary>
internal sealed class SvgRasterizer : IDisposable
{
    private readonly Dictionary<string, SKSvg> _parsed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws the whole view box into a bitmap of the given size, top row first.</summary>
    public SKBitmap Rasterize(string markup, int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var picture = Parse(markup).Picture ?? throw new InvalidDataException("The markup is not readable SVG.");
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

    /// <summary>Forgets a picture whose texture has gone, so that its parse can be freed too.</summary>
    public void Forget(string markup)
    {
        if (_parsed.Remove(markup, out var svg))
            svg.Dispose();
    }

    public void Dispose()
    {
        foreach (var svg in _parsed.Values)
            svg.Dispose();
        _parsed.Clear();
    }

    private SKSvg Parse(string markup)
    {
        if (_parsed.TryGetValue(markup, out var svg))
            return svg;
        svg = new SKSvg();
        svg.FromSvg(markup);
        _parsed[markup] = svg;
        return svg;
    }
}
