/*
 * Checks the bar shown during a level and the rifle panel opened from it, against the record's
 * count of rifle uses. A first-run count of 3 shows the Rifle button, while 0 swaps it for More
 * rifle, which earns uses through a rewarded ad. Only USE lowers the count; opening the panel and
 * going back does not.
 */
using Carom.Manager;
using Carom.Tests.Content.Scenes;

namespace Carom.Tests.Game.Screens;

public sealed class InGamePanelTests
{
    [Fact]
    public void The_top_bar_shows_the_level_the_shots_left_the_weapon_and_the_rifle_count()
    {
        using var game = new MainGame();
        game.Play(maxShoot: 4);

        Assert.Equal("LEVEL 1", game.Find("InGamePanel/Level").GetComponent<UiText>()!.text);
        var shots = game.Find("InGamePanel/Shots/Label").GetComponent<UiText>()!;
        Assert.Equal("x4", shots.text);
        Assert.Equal("3", game.Find("InGamePanel/Rifle/Badge/Count").GetComponent<UiText>()!.text);
        Assert.True(game.IsShown("Shots/Talonet"));
        Assert.False(game.IsShown("Shots/Rocket"));
        Assert.False(game.IsShown("More rifle"));

        // Counts one shot as fired, so 4 allowed shots leave 3; the label fetched earlier must
        // update in place.
        game.Game.AddShootCount();
        Assert.Equal("x3", shots.text);
        // Takes 3 from the 3 uses held, which reaches 0 and must swap the two buttons at once.
        Carom.Utils.Util.UpdateSniperRifleSlotValue(-3);
        Assert.False(game.IsShown("InGamePanel/Rifle"));
        Assert.True(game.IsShown("InGamePanel/More rifle"));
    }

    [Fact]
    public void Rifle_uses_earned_by_an_ad_are_saved_and_open_the_rifle_panel_whose_use_button_goes_away()
    {
        using var game = new MainGame();
        game.Record.SniperRifleSlot = 0;
        game.Play();
        // The count was written straight into the record, so the panel is told of it by hand.
        game.InGame.OnSniperRifleSlotChange();

        game.Click("InGamePanel/More rifle");
        game.WatchRewardedAd();

        Assert.Contains("\"SniperRifleSlot\": 3", game.SavedText());
        Assert.True(game.IsShown("Rifle/Card"));
        Assert.True(game.IsShown("InGamePanel/Rifle"));
        game.Click("Rifle/Card/USE");
        Assert.False(game.IsShown("Rifle/Card"));
        // The ad raised the count from 0 to 3, and USE spent one.
        Assert.Equal(2, game.Record.SniperRifleSlot);
        Assert.True(game.Game.sniperRifle!.active);
    }

    [Fact]
    public void The_rifle_panel_goes_back_to_the_level_without_spending_a_use()
    {
        using var game = new MainGame();
        game.Play();
        game.Click("InGamePanel/Rifle");
        Assert.True(game.IsShown("Rifle/Card"));

        game.Click("Rifle/Card/BACK");

        Assert.False(game.IsShown("Rifle/Card"));
        Assert.Equal(3, game.Record.SniperRifleSlot);
        Assert.True(game.InGame.IsShown);
    }
}
