namespace Carom.Engine;

/// <summary>
/// Sizes a canvas from a reference resolution. With <see cref="matchWidthOrHeight"/> at 0 the canvas is always as
/// wide as the reference and its height follows the screen's shape; at 1 the height is kept instead.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = new(1080, 1920);
    public float matchWidthOrHeight;

    public float ScaleFactor
    {
        get
        {
            var screen = Screen.Size;
            // Mixed on a log scale, so that halfway between width and height treats both alike.
            var byWidth = MathF.Log2(screen.X / referenceResolution.X);
            var byHeight = MathF.Log2(screen.Y / referenceResolution.Y);
            return MathF.Pow(2, float.Lerp(byWidth, byHeight, Math.Clamp(matchWidthOrHeight, 0, 1)));
        }
    }
}
