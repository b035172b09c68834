using Silk.NET.OpenGL;

namespace Carom.Desktop;

/// <summary>
/// Textures of sprites, rasterised at the size they are drawn. Each picture keeps one texture, the largest size it
/// has lately needed, in steps of half an octave so that a sprite that grows is rasterised only now and then.
/// Pictures not drawn for a while go, and so do the oldest when the textures outgrow their budget.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int SmallestSide = 4;
    private const long Budget = 256L << 20;
    private const int UnusedFrames = 600;
    private static readonly float Step = MathF.Sqrt(2);

    private readonly GL _gl;
    private readonly Dictionary<string, SpriteTexture> _textures = new(ReferenceEqualityComparer.Instance);

    private readonly HashSet<string> _broken = [];

    // Outgrown in a frame that may still draw them: they go when it ends.
    private readonly List<SpriteTexture> _outgrown = [];
    private readonly int _largestSide;
    private SpriteTexture? _blank;
    private long _frame;
    private long _bytes;

    public SpriteTextures(GL gl)
    {
        _gl = gl;
        gl.GetInteger(GetPName.MaxTextureSize, out var largest);
        _largestSide = Math.Min(largest, 4096);
    }

    public int Count => _textures.Count;

    public long Bytes => _bytes;

    /// <summary>Rasterisations so far; a steady picture makes none.</summary>
    public int Rasterized { get; private set; }

    /// <summary>The texture of a sprite for this frame, rasterised anew if it would show coarser than asked.</summary>
    /// <param name="pixelsPerUnit">Window pixels that one SVG unit covers.</param>
    /// <param name="limit">The longest side worth having, about twice the window's.</param>
    public SpriteTexture Get(Sprite sprite, float pixelsPerUnit, int limit)
    {
        try
        {
            return Find(sprite, pixelsPerUnit, limit);
        }
        catch (Exception error)
        {
            // A broken picture shows as nothing, and says so once, rather than stopping every frame.
            if (_broken.Add(sprite.Name))
                Log.Error($"The picture {sprite.Name} cannot be drawn: {error.Message}");
            return Blank();
        }
    }

    /// <summary>Ends a frame: pictures long out of sight, and the oldest beyond the budget, are let go.</summary>
    public void EndFrame()
    {
        foreach (var texture in _outgrown)
            _gl.DeleteTexture(texture.Id);
        _outgrown.Clear();
        _frame++;
        if (_frame % 60 != 0 && _bytes <= Budget)
            return;
        var before = _bytes;
        foreach (var (markup, texture) in _textures.ToArray())
        {
            if (_frame - texture.LastUsed > UnusedFrames)
                Delete(markup, texture);
        }

        // Those drawn in the frame just gone stay, even over budget: they are needed.
        foreach (var (markup, texture) in _textures.OrderBy(pair => pair.Value.LastUsed).ToArray())
        {
            if (_bytes <= Budget || texture.LastUsed >= _frame - 1)
                break;
            Delete(markup, texture);
        }

        if (_bytes < before)
            FreedMemory.GiveBackLater();
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values.Concat(_outgrown))
            _gl.DeleteTexture(texture.Id);
        if (_blank != null)
            _gl.DeleteTexture(_blank.Id);
        _textures.Clear();
        _outgrown.Clear();
        _bytes = 0;
    }

    private SpriteTexture Find(Sprite sprite, float pixelsPerUnit, int limit)
    {
        var (markup, size) = (sprite.Markup, sprite.Size);

        var longer = MathF.Max(size.X, size.Y);
        var wanted = Bucket(longer * pixelsPerUnit, Math.Min(limit, _largestSide));
        if (_textures.TryGetValue(markup, out var texture) && Math.Max(texture.Width, texture.Height) >= wanted)
        {
            texture.LastUsed = _frame;
            return texture;
        }

        if (texture != null)
        {
            _textures.Remove(markup);
            _bytes -= texture.Bytes;
            _outgrown.Add(texture);
        }

        var scale = wanted / longer;
        var width = Math.Clamp((int)MathF.Ceiling(size.X * scale), 1, _largestSide);
        var height = Math.Clamp((int)MathF.Ceiling(size.Y * scale), 1, _largestSide);
        texture = Upload(markup, width, height);
        texture.LastUsed = _frame;
        _textures[markup] = texture;
        _bytes += texture.Bytes;
        Rasterized++;
        return texture;
    }

    private unsafe SpriteTexture Blank()
    {
        if (_blank != null)
            return _blank;
        var id = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, id);
        var clear = 0u;
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, &clear);
        _gl.GenerateMipmap(TextureTarget.Texture2D);
        return _blank = new SpriteTexture(id, 1, 1);
    }

    private int Bucket(float side, int limit)
    {
        var bucket = (float)SmallestSide;
        while (bucket < side && bucket < limit)
            bucket *= Step;
        return Math.Min((int)MathF.Ceiling(bucket), limit);
    }

    private unsafe SpriteTexture Upload(string markup, int width, int height)
    {
        using var bitmap = SvgRasterizer.Rasterize(markup, width, height);
        var id = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, id);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, bitmap.RowBytes / 4);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        _gl.GenerateMipmap(TextureTarget.Texture2D);
        return new SpriteTexture(id, width, height);
    }

    private void Delete(string markup, SpriteTexture texture)
    {
        _gl.DeleteTexture(texture.Id);
        _textures.Remove(markup);
        _bytes -= texture.Bytes;
    }
}
