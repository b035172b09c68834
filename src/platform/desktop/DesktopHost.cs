using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Carom.Desktop;

/// <summary>
/// Runs a game in a window on the desk: one <see cref="Runtime.Step"/> for each 1/60 s of real time, the picture
/// drawn by the GL renderer into the largest portrait box that fits, the mouse and fingers fed to the game's pointer
/// as they come, and its sound played on the default device.
/// </summary>
public sealed unsafe partial class DesktopHost : IDisposable
{
    private const int IconSide = 256;
    private const int AspectWidth = 9;
    private const int AspectHeight = 16;
    private const int FallbackHeight = 960;

    // The window may shrink to 180 by 320 points, and no further.
    private const int SmallestScale = 20;

    private readonly Runtime _runtime;
    private readonly GlWindow _window;
    private readonly GlRenderer _renderer;
    private readonly SdlAudioOutput? _audio;
    private readonly FixedStep _fixedStep = new();
    private readonly DrawList _list = new();
    private readonly SDL_Cursor* _arrow;
    private readonly SDL_Cursor* _hand;
    private readonly long _opened;
    private readonly HashSet<string> _drawFailures = [];
    private GameViewport _viewport;
    private bool _showsHand;
    private bool _minimised;
    private bool _quit;

    /// <exception cref="DesktopException">There is no display, or it offers no OpenGL 3.3.</exception>
    public DesktopHost(Runtime runtime, DesktopOptions? options = null)
    {
        options ??= new DesktopOptions();
        _runtime = runtime;
        _opened = (long)SDL_GetTicksNS();
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        GlWindow.StartVideo();
        var (width, height) = WindowSize(options.HeightShare);
        _window = GlWindow.Open(options.Title, width, height, resizable: true);
        _window.SetVsync(options.Vsync);
        SDL_SetWindowMinimumSize(_window.Window, AspectWidth * SmallestScale, AspectHeight * SmallestScale);
        if (options.IconSvg != null)
            SetIcon(options.IconSvg);
        _renderer = new GlRenderer(_window.Gl);
        _arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        _audio = SdlAudioOutput.Open(runtime.Mixer);
        UpdateViewport();
        var (pixelWidth, pixelHeight) = _window.PixelSize;
        Log.Info($"Window {pixelWidth}x{pixelHeight} pixels, {_renderer.Description}, {_renderer.Samples}x MSAA");
    }

    /// <summary>Milliseconds from opening the window to the first picture on screen.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>Milliseconds that the last picture took to fill and draw.</summary>
    public double FrameMs { get; private set; }

    public int DrawCalls => _renderer.DrawCalls;

    public long FramesDropped => _fixedStep.Dropped;

    /// <summary>Runs until the window is closed.</summary>
    public void Run()
    {
        SDL_Event e;
        while (!_quit)
        {
            if (_minimised)
            {
                // Away from the desk the game neither steps nor draws, and waits without spinning.
                if (SDL_WaitEvent(&e))
                    Handle(e);
                continue;
            }

            while (SDL_PollEvent(&e))
                Handle(e);
            if (_quit || _minimised)
                continue;

            var due = _fixedStep.Due((long)SDL_GetTicksNS());
            for (var frame = 0; frame < due; frame++)
                _runtime.Step();
            if (due > 0)
            {
                DrawFrame();
                continue;
            }

            var wait = _fixedStep.UntilNext();
            if (wait >= 1_000_000)
            {
                if (SDL_WaitEventTimeout(&e, (int)(wait / 1_000_000)))
                    Handle(e);
            }
            else
            {
                SDL_DelayPrecise((ulong)wait);
            }
        }
    }

    /// <summary>Asks the window to close once the current frame is done.</summary>
    public void Quit() => _quit = true;

    public void Dispose()
    {
        _audio?.Dispose();
        _renderer.Dispose();
        SDL_DestroyCursor(_arrow);
        SDL_DestroyCursor(_hand);
        _window.Dispose();
        SDL_Quit();
    }

    private static (int Width, int Height) WindowSize(float share)
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.h > 0
            ? (int)(usable.h * share)
            : FallbackHeight;
        if (usable.w > 0)
            height = Math.Min(height, usable.w * AspectHeight / AspectWidth);
        return (height * AspectWidth / AspectHeight, height);
    }

    private void DrawFrame()
    {
        var started = SDL_GetTicksNS();
        var (width, height) = _window.PixelSize;
        UpdateViewport();
        try
        {
            _runtime.Draw(_list);
            var background = Camera.Main?.backgroundColor ?? Color.Black;
            _renderer.Render(_list, background, _viewport.Width, _viewport.Height);
        }
        catch (Exception error)
        {
            // The game goes on when a picture fails; the same failure is logged once, not sixty times a second.
            if (_drawFailures.Add(error.Message))
                Log.Exception(error, "drawing");
        }

        // GL counts rows from the bottom; the bars above and below are as the pointer mapping has them.
        _renderer.Present(width, height, _viewport.X, height - _viewport.Y - _viewport.Height);
        _window.Swap();
        var ended = SDL_GetTicksNS();
        FrameMs = (ended - started) / 1e6;
        if (FirstFrameMs == 0)
        {
            FirstFrameMs = ((long)ended - _opened) / 1e6;
            Log.Info($"First picture after {FirstFrameMs:0} ms");
        }

        UpdateCursor();
    }

    private void UpdateViewport()
    {
        var (width, height) = _window.PixelSize;
        _viewport = GameViewport.Fit(width, height, _runtime.ScreenSize);
    }

    private void UpdateCursor()
    {
        if (Cursor.Hand == _showsHand)
            return;
        _showsHand = Cursor.Hand;
        SDL_SetCursor(_showsHand ? _hand : _arrow);
    }

    private void SetIcon(string markup)
    {
        using var bitmap = SvgRasterizer.Rasterize(markup, IconSide, IconSide, SKAlphaType.Unpremul);
        var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            bitmap.GetPixels(), bitmap.RowBytes);
        if (surface == null || !SDL_SetWindowIcon(_window.Window, surface))
            Log.Warning($"The window has no icon: {SDL_GetError()}");
        if (surface != null)
            SDL_DestroySurface(surface);
    }
}
