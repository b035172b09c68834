namespace Carom.Desktop;

/// <summary>A sprite rasterised into a GL texture at one size.</summary>
internal sealed class SpriteTexture(uint id, int width, int height)
{
    public uint Id { get; } = id;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public long Bytes => (long)Width * Height * 4 * 4 / 3;

    /// <summary>The last frame that drew it.</summary>
    public long LastUsed { get; set; }
}
