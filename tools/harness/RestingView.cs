namespace Carom.Tools.Harness;

/// <summary>
/// World units as the resting camera sees them (size 7 at (0, 0, -10)) against the pixels of the 1080x1920 game
/// screen, origin at the bottom left. Solutions are written in these units, whatever the camera does later.
/// </summary>
public static class RestingView
{
    public const float HalfHeight = 7;

    /// <summary>Play stays between these heights: the banner covers what is below, the top bar what is above.</summary>
    public const float PlayBottom = -5.5f;
    public const float PlayTop = 5;

    public static float PixelsPerUnit => Screen.DefaultSize.Y / (2 * HalfHeight);

    public static float HalfWidth => Screen.DefaultSize.X / 2 / PixelsPerUnit;

    public static Vector2 ToScreen(Vector2 world) => Screen.DefaultSize / 2 + world * PixelsPerUnit;

    public static Vector2 ToWorld(Vector2 screen) => (screen - Screen.DefaultSize / 2) / PixelsPerUnit;
}
