namespace Carom.Engine;

/// <summary>The game screen: always portrait, 1080 by 1920 unless a test asks for another shape.</summary>
public static class Screen
{
    public static readonly Vector2 DefaultSize = new(1080, 1920);

    public static Vector2 Size => Runtime.Current?.ScreenSize ?? DefaultSize;

    public static float Width => Size.X;

    public static float Height => Size.Y;
}
