namespace Carom.Engine;

/// <summary>How a sprite fills a rectangle that is not its own size.</summary>
public enum SpriteMode
{
    /// <summary>The whole picture stretches.</summary>
    Simple,

    /// <summary>The border keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>The border keeps its size and the middle repeats, squeezed a little to fit a whole number of times.</summary>
    Tiled,
}
