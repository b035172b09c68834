namespace Carom;

/// <summary>How a popup's canvas scales with the screen: by a reference size, matched on width or height.</summary>
public sealed class AdCanvasScaler
{
    public Vector2 referenceResolution = new(1080, 1920);
    public float matchWidthOrHeight;

    /// <summary>Screen pixels in one canvas unit.</summary>
    public float ScaleFactor()
    {
        var across = MathF.Log2(Screen.Width / referenceResolution.X);
        var up = MathF.Log2(Screen.Height / referenceResolution.Y);
        return MathF.Pow(2, float.Lerp(across, up, Math.Clamp(matchWidthOrHeight, 0, 1)));
    }
}
