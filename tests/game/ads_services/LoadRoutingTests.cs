/*
 * Checks which network and ad unit each load goes to, how long failed loads wait, and on which
 * thread answers are handled. The script decides which ids fail and how long an answer takes, and
 * records requests in order, so a test compares that list with the expected route. With an id
 * chain the direct network is tried first and the mediation network is its fallback; without one,
 * only mediation is asked.
 */
namespace Carom.Tests.Game.AdsServices;

public sealed class LoadRoutingTests
{
    [Fact]
    public void With_no_chain_every_load_goes_to_the_mediation_network()
    {
        using var game = new AdsGame();
        game.Ads.LoadInterAd();
        game.Ads.LoadRewardAd();
        game.Run(1.5f);

        // The test never asks for an app-open ad; starting the manager requests it.
        Assert.Equal([game.Ads.adUnitIds.applovinAppOpen], game.Script.AppOpen.Requested);
        Assert.Equal([game.Ads.adUnitIds.applovinInter], game.Script.Interstitial.Requested);
        Assert.True(game.Ads.IsInterAdsAvailable());
        Assert.True(game.Ads.IsRewardAdsAvailable());
    }

    [Fact]
    public void A_failing_chain_walks_down_falls_back_and_backs_off_in_full_cycles()
    {
        using var game = new AdsGame(script =>
        {
            script.Interstitial.NoFill = true;
            script.Interstitial.LoadSeconds = 0.1f;
        });
        game.Ads.SetAdmobInterIdChain("a|b|c", 0.3f);
        var asked = new List<(string Id, double At)>();
        var start = game.RealTime;
        game.Ads.LoadInterAd();
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            game.Step();
            // Stamps each new request with the time at the end of its frame; a frame may bring
            // more than one.
            while (asked.Count < game.Script.Interstitial.Requested.Count)
                asked.Add((game.Script.Interstitial.Requested[asked.Count], game.RealTime - start));
        }

        var mediation = game.Ads.adUnitIds.applovinInter;
        // The ninth request comes about 12 s in, well inside the 20 s that were stepped.
        Assert.Equal(["c", "b", "a", mediation, "c", "b", "a", mediation, "c"], asked.Take(9).Select(a => a.Id));
        // Each answer takes 0.1 s; then 0.3 s between ids, and 2, 2, then 2, 4, then 4 ... between networks.
        double[] waits = [0.3, 0.3, 2, 2, 0.3, 0.3, 2, 4];
        for (var index = 0; index < waits.Length; index++)
            Assert.Equal(waits[index] + 0.1, asked[index + 1].At - asked[index].At, 0.05);
    }

    [Fact]
    public void A_success_resets_the_chain_and_the_back_off()
    {
        using var game = new AdsGame(script => script.Interstitial.FailingIds.UnionWith(["c", "b"]));
        // Starts as if three rounds had failed, so the zero below proves a reset and not an
        // untouched counter.
        game.Ads.interRetryAttempt = 3;
        game.Ads.SetAdmobInterIdChain("a|b|c", 0.3f);
        game.Ads.LoadInterAd();
        game.RunUntil(game.Ads.IsAdmobInterAdReady, "the direct network's interstitial is ready");

        // Only "a" can fill. After that success the chain points at "c" again, so the next load
        // starts from the end of the chain.
        Assert.Equal(["c", "b", "a"], game.Script.Interstitial.Requested);
        Assert.Equal("c", game.Ads.admobIdChainInter!.GetId());
        Assert.Equal(0, game.Ads.interRetryAttempt);
    }

    [Fact]
    public void The_app_open_exponent_grows_for_the_whole_run()
    {
        using var game = new AdsGame(script =>
        {
            script.AppOpen.NoFill = true;
            script.AppOpen.LoadSeconds = 0.1f;
        });
        // Waits double with each failure, up to 128 s in the log line checked below, so the
        // default limit of 60 s is far too short.
        game.RunUntil(() => game.Ads.appOpenRetryAttemp >= 8,
            "the app-open ad has been retried eight times", limit: 600);
        game.Script.AppOpen.NoFill = false;
        game.RunUntil(game.Ads.IsApplovinAppOpenAdAvailable,
            "the mediation network's app-open ad is ready", limit: 200);

        // The ad has loaded by now and the counter is still up, unlike interRetryAttempt, which a
        // success sets to 0.
        Assert.True(game.Ads.appOpenRetryAttemp >= 8);
        Assert.Contains(Log.Lines(), line => line.Text == "app open failed to load: Applovin, reload in 128");
    }

    [Fact]
    public void Direct_answers_come_from_another_thread_and_are_handled_on_the_main_one()
    {
        using var game = new AdsGame(start: false);
        var mainThread = Environment.CurrentManagedThreadId;
        var handledOn = new List<int>();
        game.Ads.Initialize((network, _) => handledOn.Add(Environment.CurrentManagedThreadId));
        // Marks that no answer has come yet. The network's thread writes it while the main thread
        // polls it below.
        var raisedOn = -1;
        // Goes to the direct network without the manager, so the callback shows the thread on
        // which the raw answer is raised.
        Carom.Services.ServiceHub.Direct.Load(
            Carom.Services.FullScreenFormat.Interstitial, "x", new(),
            (_, _) => raisedOn = Environment.CurrentManagedThreadId);
        game.RunUntil(() => game.Ads.AdMobInitialized && raisedOn != -1,
            "the network has started and the load has answered");

        Assert.NotEqual(mainThread, raisedOn);
        // Two entries because the start callback runs once for each of the two networks, both
        // times on the main thread.
        Assert.Equal([mainThread, mainThread], handledOn);
    }
}
