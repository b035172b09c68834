namespace Carom.Engine;

/// <summary>Where a picture lies on a <see cref="SpriteSheet"/>: shared by a sprite and its bordered copies.</summary>
internal sealed class SheetPlace
{
    public SpriteSheet? Sheet;

    /// <summary>The bottom left corner, in fractions of the sheet.</summary>
    public Vector2 Min;

    public Vector2 Size;
}
