/*
 * Draws land in a multisampled framebuffer, whose pixels can't be read directly, so a frame passes
 * through a second, single-sampled one. The order is Bind, the draw calls, Resolve, then Present
 * or ReadPixels; these last two take whatever the latest Resolve left. Bind also creates the GL
 * objects, through Resize, so it comes before the rest. Everything here needs the GL context to be
 * current, Dispose included.
 */
using Silk.NET.OpenGL;

namespace Carom.Desktop;

/// <summary>
/// Where a frame is drawn: multisampled colour with depth and stencil, sized to the game's part of the window, and
/// a plain copy of it that can be shown or read back.
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly int _samples;
    /// <summary>
    /// GL names, 0 while nothing is allocated. Resize fills all five and Release clears them
    /// together.
    /// </summary>
    private uint _multisampled;
    private uint _colour;
    private uint _depthStencil;
    private uint _resolved;
    private uint _resolvedColour;

    public RenderTarget(GL gl, int samples)
    {
        _gl = gl;
        // The driver caps the sample count: asking for 8 where it allows 4 gives 4. A count of 0
        // makes ordinary single-sampled storage, and the blit in Resolve is then a plain copy.
        _gl.GetInteger(GLEnum.MaxSamples, out var most);
        _samples = Math.Clamp(samples, 0, most);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Samples => _samples;

    /// <summary>Makes the target the one drawn into, first growing or shrinking it to the size asked for.</summary>
    public void Bind(int width, int height)
    {
        // A change of size throws the old storage away, so the pixels of the previous frame are
        // lost. A side that shrinks to nothing is held at 1, as from 800x600 to 0x600, which gives
        // 1x600.
        if (width != Width || height != Height)
            Resize(Math.Max(1, width), Math.Max(1, height));
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Resolves the samples into the plain copy.</summary>
    public void Resolve()
    {
        // Blitting from a multisampled to a plain framebuffer blends each pixel's samples into
        // one. GL demands that both rectangles have the same size for this, which holds because
        // Resize makes the two framebuffers together. Only colour is copied, as the plain one has
        // no depth or stencil. A scissor test left on would clip the copy.
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _multisampled);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolved);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    /// <summary>Copies the resolved frame into the window's own framebuffer at the given place.</summary>
    public void Present(int x, int y)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // The place is the lower left corner in window pixels, and nothing is scaled: an 800 wide
        // frame at x = 100 covers 100 to 900.
        _gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        // Binds the window for both reading and drawing, so that later draws don't land in the
        // target.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>The resolved frame as RGBA bytes, bottom row first.</summary>
    public unsafe byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        // GL refuses to read pixels from a multisampled framebuffer, hence the resolved one. Rows
        // are packed without gaps: row r starts at byte r * Width * 4.
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* at = pixels)
            _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, at);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return pixels;
    }

    public void Dispose() => Release();

    /// <summary>
    /// Replaces all storage and leaves the resolved framebuffer bound, so the caller has to bind
    /// the one it wants to draw into.
    /// </summary>
    private void Resize(int width, int height)
    {
        Release();
        Width = width;
        Height = height;
        var size = ((uint)width, (uint)height);

        _colour = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _colour);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)_samples, InternalFormat.Rgba8,
            size.Item1, size.Item2);
        _depthStencil = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depthStencil);
        // Must have the same sample count as the colour buffer, or the framebuffer is incomplete
        // and Check throws.
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)_samples,
            InternalFormat.Depth24Stencil8, size.Item1, size.Item2);
        _multisampled = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer, _colour);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, _depthStencil);
        Check("multisampled");

        _resolvedColour = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _resolvedColour);
        _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, size.Item1, size.Item2);
        _resolved = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resolved);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer, _resolvedColour);
        Check("resolved");
    }

    /// <summary>
    /// Tests the framebuffer bound at the moment, so it has to follow the attachments directly; the
    /// name only serves the message.
    /// </summary>
    private void Check(string which)
    {
        var status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The {which} frame buffer is not usable: {status}.");
    }

    /// <summary>
    /// The multisampled name stands for the whole set: when it is 0 there is nothing to delete.
    /// Zeroing the names at the end makes a second call do nothing.
    /// </summary>
    private void Release()
    {
        if (_multisampled == 0)
            return;
        _gl.DeleteFramebuffer(_multisampled);
        _gl.DeleteFramebuffer(_resolved);
        _gl.DeleteRenderbuffer(_colour);
        _gl.DeleteRenderbuffer(_depthStencil);
        _gl.DeleteRenderbuffer(_resolvedColour);
        _multisampled = _resolved = _colour = _depthStencil = _resolvedColour = 0;
    }
}
