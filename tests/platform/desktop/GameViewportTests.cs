/*
 * Checks how GameViewport centres the portrait picture in a window and maps window pixels, whose y
 * runs down, to game pixels, whose y runs up.
 */
using Carom.Desktop;

namespace Carom.Tests.Platform.Desktop;

public sealed class GameViewportTests
{
    private static readonly Vector2 Game = new(1080, 1920);

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_portrait_screen_fills_the_window_as_far_as_it_can_between_bars(
        int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        // The smaller ratio sets the scale: 1000 by 960 gives 960 / 1920 = 0.5, so the picture is
        // 540 wide with bars of (1000 - 540) / 2 = 230.
        var viewport = GameViewport.Fit(windowWidth, windowHeight, Game);

        Assert.Equal((x, y, width, height), (viewport.X, viewport.Y, viewport.Width, viewport.Height));
    }

    [Theory]
    [InlineData(230, 960, 0, 0)]
    [InlineData(770, 0, 1080, 1920)]
    [InlineData(500, 480, 540, 960)]
    [InlineData(-40, 1000, -540, -80)]
    public void Window_pixels_map_to_game_pixels_from_the_bottom_left(float x, float y, float gameX, float gameY)
    {
        var viewport = GameViewport.Fit(1000, 960, Game);

        // Points outside are not clamped: (-40, 1000) becomes ((-40 - 230) / 0.5, (960 - 1000) /
        // 0.5) = (-540, -80).
        var mapped = viewport.ToGame(new(x, y));

        Assert.Equal(gameX, mapped.X, 0.01f);
        Assert.Equal(gameY, mapped.Y, 0.01f);
    }

    [Theory]
    [InlineData(100, 500, false)] // the bar left of a widened window's picture
    [InlineData(229.5f, 500, false)]
    [InlineData(900, 500, false)] // and right of it
    [InlineData(231, 500, true)]
    [InlineData(769, 10, true)]
    [InlineData(500, 970, false)] // below the window, where a drag may go on
    public void A_press_in_the_bars_is_off_the_picture(float x, float y, bool onPicture)
    {
        var viewport = GameViewport.Fit(1000, 960, Game);

        // The picture spans x from 230 to 770 here, so 229.5 just misses it.
        Assert.Equal(onPicture, viewport.Contains(new(x, y)));
    }
}
