/*
 * Checks small components on bare scene objects, each built with With or AddComponent inside a
 * running MainGame, and the saving of earned values. The tests change a value or a state, advance
 * the clock only where time matters, and read the component back.
 */
using Carom.Tests.Content.Scenes;
using Carom.Ui;
using Carom.Utils;

namespace Carom.Tests.Game.Screens;

public sealed class WidgetTests
{
    [Fact]
    public void The_coin_label_follows_every_change_of_the_balance_in_the_same_frame()
    {
        using var game = new MainGame();
        var label = new SceneObject("Coins").With<UiText>().With<CoinText>().GetComponent<UiText>()!;
        Assert.Equal(game.Record.Coins.ToString(), label.text);

        // No frame is stepped between this change and the check, so the label must be updated by
        // the change itself.
        Util.UpdateCoinsValue(25);

        Assert.Equal(game.Record.Coins.ToString(), label.text);
    }

    [Fact]
    public void A_late_button_stays_away_for_two_seconds_even_when_shown_meanwhile()
    {
        using var game = new MainGame();
        var button = new SceneObject("Late").With<ButtonAppearLater>();
        game.Step();
        Assert.False(button.ActiveSelf);
        game.Run(1);
        // Showing and hiding the button one second in must neither cancel nor restart the wait; a
        // restart would keep it away until about 3 s, past the check at just over 2 s.
        button.SetActive(true);
        button.SetActive(false);

        game.Run(1.05f);

        Assert.True(button.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_highlighted_button_beats_in_the_first_session_only_until_its_first_click(bool firstSession)
    {
        using var game = new MainGame();
        // Set before the highlight is added, so that it finds the right value when it starts.
        GlobalVariable.IsFirstSession = firstSession;
        var target = new SceneObject("Next hero").With<UiButton>().With<Pulse>();
        target.AddComponent<HighLightButton>();
        game.Run(0.3f);
        Assert.Equal(firstSession, target.GetComponent<Pulse>()!.Enabled);
        Assert.Equal(firstSession, target.Transform.LocalScale != Vector3.One);

        target.GetComponent<UiButton>()!.Click();

        Assert.False(target.GetComponent<Pulse>()!.Enabled);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
    }

    [Fact]
    public void What_the_player_earned_is_saved_when_the_game_is_paused_or_closed()
    {
        var folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        try
        {
            using (var game = new MainGame(folder: folder))
            {
                Util.UpdateSniperRifleSlotValue(2);
                game.Runtime.SetPaused(true);
                Assert.Contains("\"SniperRifleSlot\": 5", game.SavedText());
                // Added after the pause has saved, so only closing the game can bring these 7
                // coins to disk: 2000 and 7 make 2007.
                Util.UpdateCoinsValue(7);
            }

            Assert.Contains("\"Coins\": 2007", File.ReadAllText(Path.Combine(folder, "save.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
