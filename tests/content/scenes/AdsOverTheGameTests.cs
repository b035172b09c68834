/*
 * Plays a MainGame with its ad stage and checks how banners, interstitials and rewarded ads share
 * the screen with the settings, win and lose panels. The tests click buttons by their path, wait
 * on the state of AdsManager and then read the surfaces on ServiceHub.Stage. Ads come up only
 * after their intervals and loading, so each test first waits until the slots it needs are ready.
 * Tests that need an interstitial start from InThirdLevel, which prepares the hero's record before
 * play.
 */
using Carom.Manager;
using Carom.Services;

namespace Carom.Tests.Content.Scenes;

/// <summary>Full-screen ads and banners as they meet the game's panels: what lies on top, who takes a press.</summary>
public sealed class AdsOverTheGameTests
{
    /// <summary>
    /// Read at each use rather than kept in a field, so a test reaches the instance that is current
    /// at that moment.
    /// </summary>
    private static AdsManager Ads => AdsManager.Instance;

    private static AdStage Stage => ServiceHub.Stage;

    [Fact]
    public void Settings_opened_again_while_their_banner_is_open_fold_it_and_keep_their_row_clear()
    {
        using var game = new MainGame();
        game.Play();
        game.RunUntil(() => Ready(Ads.collapsibleBanner) && Ready(Ads.semiAdaptiveBanner), "both banners are ready",
            seconds: 15);
        game.Click("InGamePanel/Settings");
        game.Click("SettingPanel/Card/RESUME");
        // The second opening of the settings has to happen with a banner unfolded, otherwise the
        // fold checked below would prove nothing.
        game.RunUntil(() => Stage.Surfaces.Any(surface => surface.Expanded), "a banner has unfolded", seconds: 2);

        game.Click("InGamePanel/Settings");

        Assert.DoesNotContain(Stage.Surfaces, surface => surface.Expanded);
        foreach (var button in new[] { "RESUME", "Home", "Retry" })
        {
            var bounds = game.Find("SettingPanel/Card/" + button).RectTransform().ScreenBounds;
            // A button is clear when no visible surface reaches above its lower edge. Only heights
            // are compared, so a surface beside the button would fail too.
            Assert.DoesNotContain(Stage.Surfaces, surface => surface.Visible && surface.Max.Y > bounds.Min.Y);
        }

        game.Click("SettingPanel/Card/RESUME");
        Assert.False(game.Settings.IsShown);
        game.Run(2);
        Assert.DoesNotContain(Log.Lines(), line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_win_under_the_open_settings_leaves_the_finish_panel_alone_when_they_are_resumed()
    {
        using var game = new MainGame();
        game.Play();
        // NEXT needs a level to go on to, and the title read at the end proves that this one was
        // opened.
        game.AddLevel(2, maxShoot: 3);
        game.RunUntil(() => Ready(Ads.collapsibleBanner) && Ready(Ads.semiAdaptiveBanner), "both banners are ready",
            seconds: 15);
        game.Click("InGamePanel/Settings");
        // The win arrives while the settings are still open, so RESUME is pressed with the level
        // already decided.
        game.WinWith(shots: 1);

        game.Click("SettingPanel/Card/RESUME");
        game.RunUntil(() => game.IsShown("Win/Buttons/NEXT"), "the win panel shows NEXT", seconds: 3);

        // Resuming must not bring the in-game panel back over a finished level.
        Assert.False(game.InGame.IsShown);
        Assert.DoesNotContain(Stage.Surfaces, surface => surface.Expanded);
        game.Click("Win/Buttons/NEXT");
        game.RunUntil(() => game.InGame.IsShown && !game.Game.loadingLevel!.IsUp,
            "the level is up with its in-game panel");
        Assert.Equal("LEVEL 2", game.Find("InGamePanel/Level").GetComponent<UiText>()!.text);
    }

    [Fact]
    public void A_banner_asked_for_as_an_interstitial_opens_waits_beneath_it_and_takes_none_of_its_presses()
    {
        using var game = InThirdLevel();
        // The first banner takes the strip's place; the one asked for next comes from the collapsible slot alone,
        // after its delay, once the interstitial is up.
        game.Click("InGamePanel/Settings");
        game.Click("SettingPanel/Card/RESUME");
        game.RunUntil(() => Ads.doneCollapsibleBannerInterval && Ready(Ads.collapsibleBanner) &&
                            !Stage.Surfaces.Any(surface => surface.Expanded),
            "the collapsible banner may show again and none is unfolded", seconds: 30);
        game.RunUntil(InterstitialsMayShow, "an interstitial may show", seconds: 30);

        game.Click("InGamePanel/Settings");
        game.Click("SettingPanel/Card/Home");
        var interstitial = ShownAd(game, AdSurfaceKind.Interstitial);
        game.RunUntil(() => Ads.collapsibleBanner.IsShowing(), "the collapsible banner shows", seconds: 2);
        // The surface itself is kept, so the checks before and after the interstitial closes
        // follow the same banner.
        var banner = Stage.Surfaces.Last(surface => surface.Kind == AdSurfaceKind.Banner && surface.Visible);
        game.Run(1);

        Assert.False(banner.Expanded);
        Assert.Same(interstitial, Stage.FullScreen);
        // Presses the banner's centre while the interstitial covers it; the same interstitial must
        // stay on top, and visible, afterwards.
        game.Click(banner.Min + banner.Size / 2);
        Assert.Same(interstitial, Stage.FullScreen);
        Assert.True(interstitial.Visible);

        Press(game, interstitial.CloseButton);
        game.RunUntil(() => HomeManager.Instance!.IsOpen, "the home screen is open");
        // The banner stayed folded under the interstitial and has one second to unfold once the
        // home screen is open.
        game.RunUntil(() => banner.Expanded, "the banner has unfolded", seconds: 1);
        Assert.DoesNotContain(Log.Lines(), line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_skip_granted_under_its_rewarded_ad_shows_the_next_interstitial_only_once_that_ad_is_closed()
    {
        using var game = InThirdLevel(maxShoot: 1);
        game.AddLevel(4, maxShoot: 3);
        // Both ads must be ready beforehand, as the skip shows the rewarded one and the
        // interstitial is expected right after it closes.
        game.RunUntil(() => InterstitialsMayShow() && Ads.IsRewardAdsAvailable(),
            "an interstitial may show and a rewarded ad is ready", seconds: 30);
        game.Game.Lose();
        game.Click("Lose/RETRY");
        game.Game.Lose();

        game.Click("Lose/Skip");
        var rewarded = ShownAd(game, AdSurfaceKind.Rewarded);
        game.RunUntil(() => rewarded.RewardEarned, "the rewarded ad has earned its reward", seconds: 10);
        game.Run(1);

        // Paid out and still up: it stays the only ad on the screen, and the game stands still beneath it.
        Assert.Equal(4, Record(game).CurrentLevelId);
        Assert.Equal([rewarded], Stage.FullScreens);
        // Game time must not move at all during a full second of running, which shows that the ad
        // holds the game still.
        var now = game.Now;
        game.Run(1);
        Assert.Equal(now, game.Now);

        Press(game, rewarded.CloseButton);
        var interstitial = ShownAd(game, AdSurfaceKind.Interstitial);
        game.Run(1);
        Assert.Equal([interstitial], Stage.FullScreens);
        // The network's word that the first ad has closed comes in the next frame: that frame runs, no more.
        Assert.InRange(game.Now - now, 0, 2.0 / Clock.FramesPerSecond);
        // The record already names level 4, but the level must not be opened until the
        // interstitial closes; no current level at all passes too.
        Assert.NotEqual(4, LevelManager.Instance!.currentLevel?.id);

        Press(game, interstitial.CloseButton);
        game.RunUntil(() => game.InGame.IsShown && !game.Game.loadingLevel!.IsUp,
            "the level is up with its in-game panel");
        Assert.Empty(Stage.FullScreens);
        Assert.Equal(4, LevelManager.Instance!.currentLevel!.id);
        Assert.DoesNotContain(Log.Lines(), line => line.Level == LogLevel.Error);
    }

    // Interstitials show from the third level on; the first two count as won.
    private static MainGame InThirdLevel(int maxShoot = 3)
    {
        // The record is filled in before Play, which opens the level that CurrentLevelId names.
        // The caller owns the returned game and disposes it.
        var game = new MainGame();
        var hero = Record(game);
        hero.ListLevelData = [new LevelData { Id = 1, Stars = 3 }, new LevelData { Id = 2, Stars = 3 }];
        hero.CurrentLevelId = 3;
        game.Play(maxShoot);
        Assert.Equal(3, LevelManager.Instance!.currentLevel!.id);
        return game;
    }

    private static AdSurface ShownAd(MainGame game, AdSurfaceKind kind)
    {
        // The kind is part of the wait, so another full-screen ad that is still on top does not
        // end it.
        game.RunUntil(() => Stage.FullScreen is { Visible: true } ad && ad.Kind == kind, $"a full-screen {kind} ad is up",
            seconds: 5);
        return Stage.FullScreen!;
    }

    /// <summary>
    /// Takes a corner and a size and clicks the middle: (10, 20) with size (40, 40) is pressed at
    /// (30, 40).
    /// </summary>
    private static void Press(MainGame game, (Vector2 Min, Vector2 Size) button) =>
        game.Click(button.Min + button.Size / 2);

    /// <summary>
    /// Takes the first hero's entry, so the list must exist and hold at least one.
    /// </summary>
    private static HeroGameData Record(MainGame game) => game.Record.ListHeroGameData![0];

    /// <summary>
    /// A slot that is already showing does not count as ready, so the tests begin with the banner
    /// still to come.
    /// </summary>
    private static bool Ready(AdsManager.AdmobBanner slot) => !slot.IsShowing() && slot.IsCollapsible();

    /// <summary>
    /// Needs both the interval counter at zero and an available ad; either alone would let a test
    /// press on too early.
    /// </summary>
    private static bool InterstitialsMayShow() => Ads.interAdsIntervalCompleted == 0 && Ads.IsInterAdsAvailable();
}
