/*
 * Follows a rewarded ad from loading through showing to closing, and checks when the caller's
 * callback is paid and what the close does to the interstitial lock. Rewarded ads come from the
 * mediation network unless SetAdmobRewardIdChain has given the direct network an id. The two
 * differ in how they hold back later interstitials, so both are covered.
 */
namespace Carom.Tests.Game.AdsServices;

public sealed class RewardedTests
{
    /// <summary>
    /// Removing ads does not take rewarded ones away, so the ad still loads. The reward is paid
    /// while the ad is still open, and the later close must not pay it again but adds one to the
    /// count of interstitial locks.
    /// </summary>
    [Fact]
    public void A_mediation_reward_arrives_a_quarter_second_after_the_countdown_once()
    {
        using var game = new AdsGame();
        game.Ads.SetRemovedAds(true);
        game.Ads.LoadRewardAd();
        game.RunUntil(game.Ads.IsRewardAdsAvailable, "a rewarded ad is ready");
        var rewards = 0;

        game.Ads.ShowRewardAds("x3_coin", () => rewards++);
        var ad = game.ShownAd();
        game.RunUntil(() => ad.RewardEarned, "the ad has earned its reward", limit: 6);
        var earnedAt = game.RealTime;
        game.RunUntil(() => rewards == 1, "the reward has been given once");
        Assert.Equal(0.25, game.RealTime - earnedAt, 0.02);

        var locks = game.Ads.interAdsIntervalCompleted;
        ad.Close();
        game.Run(2);
        Assert.Equal(1, rewards);
        Assert.Equal(locks + 1, game.Ads.interAdsIntervalCompleted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_early_pays_nothing_and_reloads(bool direct)
    {
        using var game = new AdsGame();
        if (direct)
            game.Ads.SetAdmobRewardIdChain("r", 0.3f);
        game.Ads.LoadRewardAd();
        game.RunUntil(game.Ads.IsRewardAdsAvailable, "a rewarded ad is ready");
        var rewards = 0;

        game.Ads.ShowRewardAds("unlock_skin", () => rewards++);
        game.Click(game.ShownAd().CloseButton);
        // Long enough for the replacement to load, which is why the state is Succeeded and not
        // Requested.
        game.Run(8);

        Assert.Equal(0, rewards);
        Assert.Null(game.Stage.FullScreen);
        Assert.Equal(AdsManager.RewardedAdsRequestState.Succeeded, game.Ads.rewardedAdsRequestState);
    }

    [Fact]
    public void A_direct_close_lengthens_later_interstitial_locks_instead_of_starting_one()
    {
        using var game = new AdsGame();
        // The zero expected at the end holds only if no earlier lock is still running, so the game
        // first runs on past it.
        game.Run(26);
        game.Ads.interAfterRewardedCooldown = 20;
        game.Ads.SetAdmobRewardIdChain("r", 0.3f);
        game.Ads.LoadRewardAd();
        game.RunUntil(game.Ads.IsAdmobRewardedReady, "the direct network's rewarded ad is ready");
        var rewards = 0;

        game.Ads.ShowRewardAds("skip_level", () => rewards++);
        var ad = game.ShownAd();
        game.RunUntil(() => rewards == 1, "the reward has been given once", limit: 6);
        ad.Close();
        game.Step(2);

        // A mediation close would have raised this count by one. Here it stays at zero and the 20
        // seconds of cooldown become the interval for later locks.
        Assert.Equal(0, game.Ads.interAdsIntervalCompleted);
        Assert.Equal(20, game.Ads.interAdsInterval);
    }

    [Theory]
    [InlineData(true, "no internet")]
    [InlineData(false, "loading")]
    public void With_nothing_ready_only_the_matching_event_is_raised(bool offline, string expected)
    {
        using var game = new AdsGame(script => script.Offline = offline);
        var heard = new List<string>();
        AdsManager.OnRewardedAdsNotReadyCauseNoInternet += () => heard.Add("no internet");
        AdsManager.OnRewardedAdsNotReadyCauseLoading += () => heard.Add("loading");
        var rewards = 0;

        // No rewarded ad has been asked for before this call, so nothing can be ready, and the
        // connection alone decides which event is raised.
        game.Ads.ShowRewardAds("add_sniper_rifle_home", () => rewards++);
        game.Run(1);

        Assert.Equal([expected], heard);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_failed_display_keeps_the_callback_uncalled_and_reloads_at_once()
    {
        using var game = new AdsGame(script => script.Rewarded.FailDisplay = true);
        game.Ads.LoadRewardAd();
        game.RunUntil(game.Ads.IsRewardAdsAvailable, "a rewarded ad is ready");
        var rewards = 0;
        // Counted after the first load, so the one extra request below belongs to the failed
        // display. Three steps are too short for it to be answered, hence the state Requested.
        var requested = game.Script.Rewarded.Requested.Count;

        game.Ads.ShowRewardAds("x3_coin", () => rewards++);
        game.Step(3);

        Assert.Equal(0, rewards);
        Assert.Equal(requested + 1, game.Script.Rewarded.Requested.Count);
        Assert.Equal(AdsManager.RewardedAdsRequestState.Requested, game.Ads.rewardedAdsRequestState);
    }
}
