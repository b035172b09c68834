/*
 * Plays the two sample scenes as a user would, by pressing their buttons and reading the log lines
 * and ad surfaces that follow. The scenes have to be registered before they are loaded. Each game
 * runs for a while before its first press, so that ads can load and waiting times can pass.
 */
using Carom.Services;

namespace Carom.Tests.Game.AdsServices;

public sealed class SampleSceneTests
{
    [Fact]
    public void GameFlowA_shows_its_native_house_ad_and_the_medium_rectangle_and_its_buttons_ask_for_ads()
    {
        using var game = new AdsGame(start: false, shippedConfig: ShippedRemoteConfig.Read);
        AdSampleScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(AdSampleScenes.GameFlowAScene);
        game.Run(2);

        var view = game.Runtime.Scenes.Active.FindAll<NativeAdView>().First(v => v.Name == "scroll1");
        Assert.Equal("CAROM: BANK THE BLADE", view.headlineText!.text);
        var mrec = game.Stage.Find(AdSurfaceKind.MediumRectangle)!;
        Assert.Equal(new Vector2(540, 520), mrec.Min + mrec.Size / 2);
        Assert.Equal(600, mrec.Size.X, 1);

        // The interstitial is held back at first; together with the two seconds above, this wait
        // outlasts the built-in interval of 25 seconds.
        game.Run(25);
        Press(game, "INTERSTITIAL");
        game.Click(game.ShownAd().CloseButton);
        Assert.Contains(Log.Lines(), line => line.Text == "inter_closed : ShowSucceeded");

        // The rectangle is already up, so this press takes it away.
        Press(game, "MEDIUM RECTANGLE");
        Assert.Null(game.Stage.Find(AdSurfaceKind.MediumRectangle));
        Press(game, "ENGAGE POPUP");
        Assert.Contains(Log.Lines(), line => line.Text == "no ad loaded, close engage ads now");
    }

    [Fact]
    public void StarterExample_answers_interstitials_at_once_and_still_plays_rewarded_ads()
    {
        using var game = new AdsGame(start: false, shippedConfig: ShippedRemoteConfig.Read);
        AdSampleScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(AdSampleScenes.StarterExampleScene);
        game.Run(30);

        Press(game, "INTERSTITIAL");
        Assert.Contains(Log.Lines(), line => line.Text == "inter_closed : None");
        Assert.Null(game.Stage.Find(AdSurfaceKind.Banner));

        Press(game, "REWARDED");
        var ad = game.ShownAd();
        game.RunUntil(() => ad.RewardEarned, "the ad has earned its reward", limit: 6);
        // The reward follows a quarter of a second after it is earned, so closing sooner would
        // come before it was paid.
        game.Run(0.5f);
        ad.Close();
        Assert.Contains(Log.Lines(), line => line.Text == "reward_closed_succeeded_and_rewarded");
    }

    /// <summary>
    /// Clicks the middle of the button's place on screen instead of calling its handler, so layout
    /// and pointer handling are tested too. First throws when the active scene has no such button.
    /// </summary>
    private static void Press(AdsGame game, string text)
    {
        var button = game.Runtime.Scenes.Active.FindAll<AdButton>().First(b => b.Name == "button " + text);
        var rect = button.GetComponent<AdRect>()!;
        game.Click(rect.ScreenMin + rect.ScreenSize / 2);
    }
}
