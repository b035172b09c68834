using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Carom.Desktop;

/// <summary>An SDL window with an OpenGL 3.3 core context, shown or hidden (for drawing off screen).</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private SDL_GLContextState* _context;

    private GlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        Window = window;
        _context = context;
        Gl = gl;
    }

    public GL Gl { get; }

    internal SDL_Window* Window { get; private set; }

    /// <summary>The window's size in real pixels: on a high-density screen, more than its size in points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Real pixels for one window point.</summary>
    public float PixelDensity => Math.Max(0.1f, SDL_GetWindowPixelDensity(Window));

    /// <summary>Starts SDL's video, once; the display can be asked about from then on.</summary>
    /// <exception cref="DesktopException">There is no display.</exception>
    public static void StartVideo()
    {
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) & SDL_InitFlags.SDL_INIT_VIDEO) != 0)
            return;
        SDL_SetHint(SDL_HINT_APP_NAME, "Carom");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DesktopException($"Carom needs a display, and found none: {SDL_GetError()}");
    }

    /// <summary>Starts SDL's video, opens a window and makes a GL 3.3 context current on this thread.</summary>
    /// <exception cref="DesktopException">There is no display, or it offers no OpenGL 3.3.</exception>
    public static GlWindow Open(string title, int width, int height, bool hidden = false, bool resizable = false)
    {
        StartVideo();
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Depth, stencil and samples live in the renderer's own target; the window only shows the result.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (resizable)
            flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
            throw new DesktopException($"Carom could not open a window with OpenGL 3.3: {SDL_GetError()}");

        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new DesktopException($"Carom needs OpenGL 3.3, which this display does not offer: {error}");
        }

        SDL_GL_MakeCurrent(window, context);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major * 10 + minor < 33)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            throw new DesktopException($"Carom needs OpenGL 3.3; this display offers only {major}.{minor}.");
        }

        return new GlWindow(window, context, gl);
    }

    /// <summary>Waits for the display before each new picture, where it can.</summary>
    public void SetVsync(bool on)
    {
        if (!on || !SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(on ? 1 : 0);
    }

    public void Swap() => SDL_GL_SwapWindow(Window);

    public void Dispose()
    {
        if (Window == null)
            return;
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Window);
        _context = null;
        Window = null;
    }
}
