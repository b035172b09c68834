/*
 * Plays levels to a win or a loss and checks what the finish panel shows, pays and leads to.
 * WinWith or Lose ends the level, RunUntil waits for the win panel's NEXT button, and Click then
 * presses a piece by its path. Rewards are checked both in the record and in the saved text.
 */
using Carom.Tests.Content.Scenes;

namespace Carom.Tests.Game.Screens;

public sealed class FinishPanelTests
{
    [Fact]
    public void A_two_star_win_reveals_its_stars_one_by_one_and_then_its_buttons()
    {
        using var game = new MainGame();
        // Two shots are more than the one allowed for three stars, which leaves two.
        game.Play(maxShoot: 4, minShoot3Stars: 1);

        game.WinWith(shots: 2);
        // Time and pops are counted from here, after the win, so earlier sounds do not enter the
        // count.
        var opened = game.Now;
        var pops = 0;
        game.Game.SceneObject.GetComponent<Carom.Manager.SoundManager>()!.Played += (sfx, _, _) =>
            pops += sfx == Sfx.Pop ? 1 : 0;
        game.RunUntil(() => game.IsShown("Win/Buttons/NEXT"), "the win panel shows NEXT", seconds: 3);
        var buttonsAt = game.Now - opened;

        Assert.Equal("YOU WIN!", game.Find("Win/Title").GetComponent<UiText>()!.text);
        // An earned star hides its empty slot, so two hidden slots and one visible slot mean two
        // stars.
        Assert.False(game.IsShown("Star 1/Slot"));
        Assert.False(game.IsShown("Star 2/Slot"));
        Assert.True(game.IsShown("Star 3/Slot"));
        Assert.Equal(2, pops);
        Assert.InRange(buttonsAt, 0.85, 0.95);
        Assert.Equal("+30", game.Finish.RewardText);
    }

    [Fact]
    public void The_x3_button_pays_the_bonus_once_after_a_watched_ad_and_saves_it()
    {
        using var game = new MainGame();
        game.Play(maxShoot: 4, minShoot3Stars: 1);
        game.WinWith(shots: 2);
        // Read after the win, so only the bonus is measured: 60 on top of the 30 already won makes
        // the 90 shown.
        var coins = game.Record.Coins;
        game.RunUntil(() => game.IsShown("Win/Buttons/NEXT"), "the win panel shows NEXT");

        game.Click("Win/x3 coins");
        game.WatchRewardedAd();

        Assert.Equal(coins + 60, game.Record.Coins);
        Assert.Contains($"\"Coins\": {coins + 60}", game.SavedText());
        Assert.Equal("+90", game.Finish.RewardText);
        Assert.False(game.Find("Win/x3 coins").GetComponent<UiButton>()!.IsInteractable);
    }

    [Fact]
    public void Next_leads_through_the_transition_to_the_following_level()
    {
        using var game = new MainGame();
        game.Play();
        game.AddLevel(2, maxShoot: 3);
        game.WinWith(shots: 1);
        game.RunUntil(() => game.IsShown("Win/Buttons/NEXT"), "the win panel shows NEXT");

        game.Click("Win/Buttons/NEXT");
        game.RunUntil(() => !game.Game.loadingLevel!.IsUp, "the transition is down");

        Assert.False(game.Finish.IsShown);
        Assert.True(game.InGame.IsShown);
        Assert.Equal("LEVEL 2", game.Find("InGamePanel/Level").GetComponent<UiText>()!.text);
    }

    [Fact]
    public void The_lose_menu_retries_and_offers_the_skip_from_the_second_loss()
    {
        using var game = new MainGame();
        game.Play(maxShoot: 1);
        // Skip stays hidden after this first loss; the second loss, after RETRY, brings it out.
        game.Game.Lose();
        Assert.True(game.IsShown("Lose/RETRY"));
        Assert.False(game.IsShown("Lose/Skip"));

        game.Click("Lose/RETRY");
        Assert.False(game.Finish.IsShown);
        Assert.True(game.InGame.IsShown);
        game.Game.Lose();

        Assert.True(game.IsShown("Lose/Skip"));
    }
}
