/*
 * Checks that panels interrupting the level flow can be left, either to the home screen, back to
 * the level or on to the next one. The tests open a panel directly instead of earning it in play,
 * press a button on its card and read which screen is open.
 */
using Carom.Manager;
using Carom.Tests.Content.Scenes;

namespace Carom.Tests.Game.Screens;

public sealed class PlainPanelTests
{
    [Theory]
    [InlineData("Kestron unlocked", "HOME", true)]
    [InlineData("Tarvel unlocked", "HOME", true)]
    [InlineData("Zorvia unlocked", "HOME", true)]
    [InlineData("End", "HOME", true)]
    [InlineData("Continue", "HEROES", true)]
    [InlineData("Hostage hint", "OK", false)]
    public void Every_panel_of_the_level_flow_has_a_way_on(string panel, string button, bool leadsHome)
    {
        using var game = new MainGame();
        game.Play();
        game.Find("Canvas").Transform.Find(panel)!.SceneObject.SetActive(true);
        // Aiming is switched off first, so finding it active afterwards proves that the button
        // turned it back on.
        AimController.Instance!.DisableAim();

        game.Click($"{panel}/Card/{button}");

        Assert.False(game.IsShown($"{panel}/Card"));
        Assert.Equal(leadsHome, HomeManager.Instance!.IsOpen);
        Assert.Equal(!leadsHome, AimController.Instance.active);
    }

    [Fact]
    public void A_hero_announcement_goes_on_to_the_next_level()
    {
        using var game = new MainGame();
        game.Play();
        game.AddLevel(2, maxShoot: 3);
        game.WinWith(shots: 1);
        CharacterManager.Instance!.ShowUnlockKestronPanel();

        game.Click("Kestron unlocked/Card/NEXT");
        // Waiting only for the transition to be down could end before it has begun, so level 2
        // must be current as well.
        game.RunUntil(() => !game.Game.loadingLevel!.IsUp && LevelManager.Instance!.currentLevel?.id == 2,
            "level 2 is loaded and the transition is down");

        Assert.False(game.IsShown("Kestron unlocked/Card"));
        Assert.True(game.InGame.IsShown);
    }
}
