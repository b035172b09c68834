namespace Carom.Desktop;

/// <summary>
/// Where the game's portrait screen sits in a window: as large as fits, centred, with bars on the other sides. Window
/// pixels count from the top left, as the window system's do; game pixels from the bottom left, as the game's do.
/// </summary>
public readonly record struct GameViewport(int X, int Y, int Width, int Height, Vector2 GameSize)
{
    /// <summary>Window pixels for one game pixel.</summary>
    public float Scale => Height / GameSize.Y;

    public static GameViewport Fit(int windowWidth, int windowHeight, Vector2 gameSize)
    {
        var scale = MathF.Min(windowWidth / gameSize.X, windowHeight / gameSize.Y);
        var width = Math.Max(1, (int)MathF.Round(gameSize.X * scale));
        var height = Math.Max(1, (int)MathF.Round(gameSize.Y * scale));
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, gameSize);
    }

    /// <summary>Whether a window pixel lies on the game's picture rather than in the bars beside it.</summary>
    public bool Contains(Vector2 windowPixel) =>
        windowPixel.X >= X && windowPixel.Y >= Y && windowPixel.X <= X + Width && windowPixel.Y <= Y + Height;

    /// <summary>From a window pixel to the game's screen. Points in the bars, or outside the window, fall beyond the
    /// game's edges, so that a drag that leaves the window still goes on.</summary>
    public Vector2 ToGame(Vector2 windowPixel)
    {
        var fromLeft = (windowPixel.X - X) / Width;
        var fromBottom = (Y + Height - windowPixel.Y) / Height;
        return new Vector2(fromLeft, fromBottom) * GameSize;
    }
}
