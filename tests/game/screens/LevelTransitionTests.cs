/*
 * Checks the timing of the level transition and that it keeps taps from what lies beneath. The
 * first test collects load and close times in lists, so a second call would show up as an extra
 * entry.
 */
using Carom.Tests.Content.Scenes;

namespace Carom.Tests.Game.Screens;

public sealed class LevelTransitionTests
{
    [Fact]
    public void The_transition_loads_once_under_cover_and_opens_after_two_seconds()
    {
        using var game = new MainGame();
        var transition = game.Game.loadingLevel!;
        var loads = new List<double>();
        var closes = new List<double>();
        transition.CloseAction = () => closes.Add(game.Now);
        var start = game.Now;

        transition.Play(1, () => loads.Add(game.Now - start));
        game.RunUntil(() => !transition.IsUp, "the transition is down", seconds: 3);

        var load = Assert.Single(loads);
        Assert.InRange(load, 1.63, 1.68);
        // Closing comes about 0.4 s after the load, which gives the new level time under cover.
        Assert.InRange(Assert.Single(closes) - start, 2.03, 2.08);
    }

    [Fact]
    public void A_tap_during_the_transition_does_nothing()
    {
        using var game = new MainGame();
        game.AddLevel(1, maxShoot: 3);
        // Taken before PLAY raises the transition, so that the later tap is aimed at a plain
        // screen point.
        var gear = game.Find("Home/Settings").RectTransform().ScreenBounds.Center;
        game.Click("PLAY");
        Assert.True(game.Game.loadingLevel!.IsUp);

        game.Click(gear);
        game.Click(game.Find("PLAY").RectTransform().ScreenBounds.Center);
        game.RunUntil(() => !game.Game.loadingLevel!.IsUp, "the transition is down");

        Assert.False(game.Settings.IsShown);
        Assert.Equal(1, Carom.Manager.LevelManager.Instance!.currentLevel!.id);
        // A tap that got through could also have fired a shot in the loaded level.
        Assert.Equal(0u, game.Game.shootCount);
    }
}
