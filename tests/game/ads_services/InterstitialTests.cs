/*
 * Checks what a request for an interstitial answers, and when the next one is allowed. A test
 * loads an ad, waits out the lock that holds at the start of a run, shows the ad and closes it
 * through the stage. The reason passed to the callback tells a refusal, a failure and a success
 * apart. Locks are counted, and a show is refused while the count is above zero, so time has to be
 * stepped between shows.
 */
namespace Carom.Tests.Game.AdsServices;

public sealed class InterstitialTests
{
    [Fact]
    public void Interstitials_wait_out_the_start_lock_and_then_the_interval_after_each()
    {
        using var game = new AdsGame();
        var answers = new List<InterAdCloseReason>();
        var order = new List<string>();
        AdsManager.OnInterstitialAdClosed += placement => order.Add("closed event " + placement);
        game.Ads.LoadInterAd();
        game.RunUntil(game.Ads.IsInterAdsAvailable, "an interstitial is ready");

        game.Ads.ShowInterAds("next_level", answers.Add);
        // An ad is ready, so only the start lock can be the cause of this refusal.
        Assert.Equal([InterAdCloseReason.Interval], answers);

        game.RunUntil(() => game.RealTime > 26, "26 s of real time have passed");
        game.Ads.ShowInterAds("next_level", reason => order.Add("answer " + reason));
        game.ShownAd().Close();
        game.Step();
        // The caller's answer comes before the shared closed event; code that reacts to both
        // relies on that order.
        Assert.Equal(["answer ShowSucceeded", "closed event next_level"], order);

        game.RunUntil(game.Ads.IsInterAdsAvailable, "an interstitial is ready");
        game.Ads.ShowInterAds("go_home", answers.Add);
        // The ad closed moments ago, so its own lock now gives the same answer as the start lock
        // did.
        Assert.Equal([InterAdCloseReason.Interval, InterAdCloseReason.Interval], answers);
        game.Run(game.Ads.interAdsInterval);
        game.Ads.ShowInterAds("go_home", answers.Add);
        // The full-screen surface exists as soon as the call returns, without another frame.
        Assert.NotNull(game.Stage.FullScreen);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Ads_removed_or_disabled_answer_none_on_either_network(bool removed, bool direct)
    {
        using var game = new AdsGame();
        if (direct)
            game.Ads.SetAdmobInterIdChain("x", 0.3f);
        game.Ads.LoadInterAd();
        game.RunUntil(game.Ads.IsInterAdsAvailable, "an interstitial is ready");
        // With the start lock over and an ad ready, the None answer can only come from ads being
        // removed or disabled.
        game.Run(26);
        if (removed)
            game.Ads.SetRemovedAds(true);
        else
            game.Ads.SetAdsEnabled(false);
        var answers = new List<InterAdCloseReason>();

        game.Ads.ShowInterAds("next_level", answers.Add);

        Assert.Equal([InterAdCloseReason.None], answers);
        Assert.Null(game.Stage.FullScreen);
    }

    [Fact]
    public void A_failed_display_answers_once_reloads_at_once_and_starts_no_lock()
    {
        using var game = new AdsGame(script => script.Interstitial.FailDisplay = true);
        game.Ads.LoadInterAd();
        game.Run(26);
        var answers = new List<InterAdCloseReason>();
        var requested = game.Script.Interstitial.Requested.Count;

        game.Ads.ShowInterAds("next_level", answers.Add);
        // Gives a second answer the chance to arrive, which the one-element list below would
        // reveal.
        game.Step(3);

        Assert.Equal([InterAdCloseReason.ShowFailed], answers);
        Assert.Equal(requested + 1, game.Script.Interstitial.Requested.Count);
        // Despite its name this counts the locks still held: the test of overlapping locks sees it
        // go 2, 1, 0.
        Assert.Equal(0, game.Ads.interAdsIntervalCompleted);
        Assert.Null(game.Stage.FullScreen);
    }

    [Fact]
    public void Nothing_ready_answers_unloaded_at_once_and_loads_nothing()
    {
        using var game = new AdsGame(script => script.Interstitial.NeverReady = true);
        var answers = new List<InterAdCloseReason>();
        // The start lock still holds here, yet the answer is Unloaded and not Interval, so
        // readiness is checked before the lock.
        game.Ads.ShowInterAds("next_level", answers.Add);
        // The callback is optional; a null one must not throw.
        game.Ads.ShowInterAds("next_level", null);

        Assert.Equal([InterAdCloseReason.Unloaded], answers);
        Assert.Empty(game.Script.Interstitial.Requested);
    }

    [Fact]
    public void Overlapping_locks_stack_and_the_longer_one_holds()
    {
        using var game = new AdsGame();
        game.Ads.LoadInterAd();
        game.Run(26);
        game.Ads.ShowInterAds("next_level", null);
        var ad = game.ShownAd();
        // A 15 s lock started by hand while the ad is up. Closing the ad 5 s later leaves two
        // held: this one and the ad's own.
        game.Ads.StartRoutine(game.Ads.LockInterAdForSeconds(15));
        game.Run(5);
        ad.Close();
        game.Step();
        Assert.Equal(2, game.Ads.interAdsIntervalCompleted);

        // At 15 s the manual lock ends and the count drops to 1. The ad's lock runs longer and is
        // gone by 30 s.
        game.Run(10);
        Assert.Equal(1, game.Ads.interAdsIntervalCompleted);
        game.Run(15);
        Assert.Equal(0, game.Ads.interAdsIntervalCompleted);
    }

    [Fact]
    public void Starting_the_manager_again_handles_each_callback_once()
    {
        using var game = new AdsGame();
        // AdsGame has already started the manager, so this is the second start. Handlers
        // subscribed twice would give two answers and a revenue count of 2.
        game.Ads.Initialize(null);
        game.Run(1);
        var revenue = 0;
        AdsManager.OnAdsRevenueRecordedEvent += (_, _, _, _, _, _) => revenue++;
        game.Ads.LoadInterAd();
        game.Run(26);
        var answers = new List<InterAdCloseReason>();

        game.Ads.ShowInterAds("next_level", answers.Add);
        game.ShownAd().Close();
        game.Step(2);

        Assert.Equal([InterAdCloseReason.ShowSucceeded], answers);
        Assert.Equal(1, revenue);
    }

    [Fact]
    public void A_shown_interstitial_answers_before_its_closed_event_and_holds_app_open_ads_back()
    {
        using var game = new AdsGame();
        var heard = new List<string>();
        AdsManager.OnInterstitialAdClosed += _ => heard.Add("closed event");
        game.Ads.LoadInterAd();
        game.Run(26);
        // Makes sure the refusal below is due to the interstitial on screen and not to a missing
        // app-open ad.
        game.RunUntil(game.Ads.IsAppOpenAdsAvailable, "an app-open ad is ready");

        game.Ads.ShowInterAds("next_level", reason => heard.Add(reason.ToString()));
        var ad = game.ShownAd();
        game.Step(2);

        Assert.False(game.Ads.ShowAppOpenAds());
        ad.Close();
        game.Step(3);
        Assert.Equal(["ShowSucceeded", "closed event"], heard);
    }
}
