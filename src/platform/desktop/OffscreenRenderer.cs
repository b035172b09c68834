using System.Diagnostics;
using SkiaSharp;

namespace Carom.Desktop;

/// <summary>
/// Draws lists into pictures with no window on screen, for screenshots and measurements. It needs a display all the
/// same, for its GL context: a virtual one serves.
/// </summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow _window;

    /// <exception cref="DesktopException">There is no display, or it offers no OpenGL 3.3.</exception>
    public OffscreenRenderer()
    {
        _window = GlWindow.Open("Carom", 16, 16, hidden: true);
        Renderer = new GlRenderer(_window.Gl);
    }

    public GlRenderer Renderer { get; }

    /// <summary>Milliseconds that the last frame took, the GPU's work included.</summary>
    public double FrameMs { get; private set; }

    /// <summary>Draws a frame and waits until the GPU is done with it.</summary>
    public void Render(DrawList list, Color background, int width, int height)
    {
        var clock = Stopwatch.StartNew();
        Renderer.Render(list, background, width, height);
        _window.Gl.Finish();
        FrameMs = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The last frame as RGBA bytes, bottom row first.</summary>
    public byte[] ReadPixels() => Renderer.ReadPixels();

    /// <summary>Writes the last frame as a PNG.</summary>
    public void SavePng(string path)
    {
        var (width, height) = (Renderer.Width, Renderer.Height);
        var pixels = Renderer.ReadPixels();
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var rowBytes = width * 4;
        for (var row = 0; row < height; row++)
        {
            System.Runtime.InteropServices.Marshal.Copy(pixels, (height - 1 - row) * rowBytes,
                bitmap.GetPixels() + row * bitmap.RowBytes, rowBytes);
        }

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        _window.Dispose();
    }
}
