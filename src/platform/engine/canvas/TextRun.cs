namespace Carom.Engine;

/// <summary>
/// Laid-out text as one picture, in font units. <see cref="BlockMin"/> and <see cref="BlockSize"/> give the box of
/// the capitals and their strokes inside the picture, measured from its top left corner: text is placed by that
/// box, so descenders and shadows hang outside it.
/// </summary>
public sealed record TextRun(Sprite Sprite, Vector2 BlockMin, Vector2 BlockSize)
{
    public Vector2 Size => Sprite.Size;
}
