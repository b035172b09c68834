/*
 * Drives RemoteConfigManager through a fetch and checks which source each value ends up with: the
 * fetched configuration, the cache from an earlier run, or the built-in default. Game builds an
 * AdsGame on this test's own folder with a chosen shipped configuration, and Fetch runs Initialize
 * and collects the results it reports. Games made one after another in the same test share that
 * folder, which is how a restart with a filled cache is played out. Bad values are expected to
 * cost only themselves and to leave a line in the log.
 */
using Carom.Services;

namespace Carom.Tests.Game.AdsServices;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name keeps one test's cache and
    /// override file out of another's.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());

    public void Dispose()
    {
        // A test may end without the folder having been made, and Delete throws on a missing one.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Offline_the_first_run_keeps_the_built_in_values_and_no_chains()
    {
        using var game = Game(offline: true);
        var results = Fetch(game);

        Assert.Equal([false], results);
        Assert.Equal(25f, (float)RemoteConfigManager.interstitialAd_Interval);
        Assert.Equal("", (string)RemoteConfigManager.admobInterIdChain);
        Assert.Equal("2|5|9|15|25", (string)RemoteConfigManager.showRateLevelData);
    }

    /// <summary>
    /// The callback reads the values itself, which proves they are active before completion is
    /// reported. The second game is offline on the same folder, so its 31.5 can only come from the
    /// cache, while the id chain is back to empty because it was not written there.
    /// </summary>
    [Fact]
    public void Fetched_values_are_read_after_activation_and_cached_without_the_chains()
    {
        var shipped = """{"interstitialAd_Interval": 31.5, "admobInterIdChain": "i1|i2", "bannerType": 1}""";
        using (var game = Game(config: shipped))
        {
            var seen = new List<string>();
            RemoteConfigManager.Instance.OnFetchCompleted = ok => seen.Add(
                $"{ok} {(float)RemoteConfigManager.interstitialAd_Interval} {(string)RemoteConfigManager.admobInterIdChain}");
            RemoteConfigManager.Instance.Initialize();
            game.RunUntil(() => seen.Count > 0, "the fetch has completed");
            Assert.Equal(["True 31.5 i1|i2"], seen);
        }

        var preferences = new Preferences(Path.Combine(_folder, Preferences.FileName));
        Assert.Equal(1, preferences.GetInt("bannerType"));
        Assert.False(preferences.HasKey("admobInterIdChain"));

        using var offline = Game(offline: true);
        Fetch(offline);
        Assert.Equal(31.5f, (float)RemoteConfigManager.interstitialAd_Interval);
        Assert.Equal(1, (int)RemoteConfigManager.bannerType);
        Assert.Equal("", (string)RemoteConfigManager.admobInterIdChain);
    }

    /// <summary>
    /// The file in the folder wins with 7 over the shipped 5. The second text lacks its closing
    /// brace, so that fetch fails and the 7 cached by the first game stays: neither the 9 in the
    /// broken file nor the shipped 5 is taken.
    /// </summary>
    [Fact]
    public void A_file_in_the_data_folder_replaces_the_shipped_one_and_an_unparsable_one_is_a_failed_fetch()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FileName), """{"minLevelShowAd": 7}""");
        using (var game = Game(config: """{"minLevelShowAd": 5}"""))
        {
            Assert.Equal([true], Fetch(game));
            Assert.Equal(7, (int)RemoteConfigManager.minLevelShowAd);
        }

        File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FileName), """{"minLevelShowAd": 9""");
        using var broken = Game(config: """{"minLevelShowAd": 5}""");
        Assert.Equal([false], Fetch(broken));
        Assert.Equal(7, (int)RemoteConfigManager.minLevelShowAd);
    }

    /// <summary>
    /// Seven of the nine values are refused. 4294967301 is 2^32 + 5 and would wrap to 5 as an int,
    /// -2147483649 is one below the smallest int, and 1e39 is above the largest float. The other
    /// two are converted: the number 1 is taken as true and the number 12 as the text "12".
    /// </summary>
    [Fact]
    public void Values_of_the_wrong_kind_fall_back_to_their_defaults_with_a_log_line()
    {
        var config = """
            {"bannerType": "one", "useNativeAdViewEngage": "yes", "collapsibleBannerAd_Interval": true,
             "unlockKestronLevel": 4294967301, "reloadAdaptiveOnCloseAd": 1, "showRateLevelData": 12,
             "interstitialAdRewarded_Interval": 1e39, "admobChainReloadDelayed": "NaN", "minLevelShowAd": -2147483649}
            """;
        using var game = Game(config: config);
        Fetch(game);

        Assert.Equal(0, (int)RemoteConfigManager.bannerType);
        Assert.False(RemoteConfigManager.useNativeAdViewEngage);
        Assert.Equal(15f, (float)RemoteConfigManager.collapsibleBannerAd_Interval);
        Assert.Equal(15, (int)RemoteConfigManager.unlockKestronLevel);
        Assert.Equal(20f, (float)RemoteConfigManager.interstitialAdRewarded_Interval);
        Assert.Equal(1f, (float)RemoteConfigManager.admobChainReloadDelayed);
        Assert.Equal(3, (int)RemoteConfigManager.minLevelShowAd);
        Assert.True(RemoteConfigManager.reloadAdaptiveOnCloseAd);
        Assert.Equal("12", (string)RemoteConfigManager.showRateLevelData);
        Assert.Equal(7, Log.Lines().Count(line => line.Text.Contains("is not of its kind")));
        Assert.True(RemoteConfigManager.Instance.isDataFetched);
    }

    /// <summary>
    /// Runs the whole service start, not just a fetch, to show that one bad number does not hold
    /// back the good ones beside it. The id chains still arrive, as the first interstitial request
    /// shows, and the changed 4 is cached along with the default 20 that replaced 1e39.
    /// </summary>
    [Fact]
    public void A_number_beyond_its_kind_costs_its_own_value_and_nothing_of_the_fetch()
    {
        // Starts from the shipped configuration so that the ad unit chains are present, then
        // changes only two values.
        var config = System.Text.Json.Nodes.JsonNode.Parse(ShippedRemoteConfig.Read()!)!.AsObject();
        config["interstitialAdRewarded_Interval"] = 1e39;
        config["unlockKestronLevel"] = 4;
        using var game = new AdsGame(start: false, shippedConfig: () => config.ToJsonString(), folder: _folder);

        ServiceStart.Begin(removedAds: false, _ => { });
        game.RunUntil(() => game.Ads.IsInterAdsAvailable() && game.Ads.IsRewardAdsAvailable(),
            "an interstitial and a rewarded ad are ready");

        Assert.True(RemoteConfigManager.Instance.isDataFetched);
        Assert.Equal(20, game.Ads.interAfterRewardedCooldown);
        Assert.Equal("house-interstitial-2", game.Script.Interstitial.Requested[0]);
        var cached = new Preferences(Path.Combine(_folder, Preferences.FileName));
        Assert.Equal((20f, 4), (cached.GetFloat("interstitialAdRewarded_Interval"), cached.GetInt("unlockKestronLevel")));
        var warned = Assert.Single(Log.Lines(), line => line.Text.Contains("is not of its kind"));
        Assert.StartsWith("RemoteConfig - interstitialAdRewarded_Interval:", warned.Text);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// The cache is checked like the fetched values: 2^32 + 5 and 1e39 give way to the defaults 3
    /// and 25, and the 12 beside them is kept.
    /// </summary>
    [Fact]
    public void Cached_values_beyond_their_kind_take_their_defaults_and_name_the_file()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, Preferences.FileName),
            """{"minLevelShowAd": 4294967301, "interstitialAd_Interval": 1e39, "unlockTarvelLevel": 12}""");
        using var game = Game(offline: true);
        Fetch(game);

        Assert.Equal(3, (int)RemoteConfigManager.minLevelShowAd);
        Assert.Equal(25f, (float)RemoteConfigManager.interstitialAd_Interval);
        Assert.Equal(12, (int)RemoteConfigManager.unlockTarvelLevel);
        var warnings = Log.Lines().Where(line => line.Text.StartsWith("Preferences: ")).Select(line => line.Text);
        // The key is the third word of the warning. The interval is named first although the file
        // lists it second, so the warnings do not follow the order of the file.
        Assert.Equal(["interstitialAd_Interval", "minLevelShowAd"], warnings.Select(text => text.Split(' ')[2]));
        Assert.All(warnings, text => Assert.Contains(Preferences.FileName, text));
    }

    [Fact]
    public void A_bool_cached_as_two_reads_true_and_the_log_lists_every_key_in_order()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, Preferences.FileName), """{"showCollapsibleBannerOnAppOpenClosed": 2}""");
        // An empty object is a valid configuration that changes nothing, so the cached 2 is what
        // gets read. It also avoids warnings about wrong kinds, which begin with the same prefix
        // and would upset the count of keys below.
        using var game = Game(config: "{}");
        Fetch(game);

        Assert.True(RemoteConfigManager.showCollapsibleBannerOnAppOpenClosed);
        // The prefix "RemoteConfig - " is 15 characters long, so the slice leaves the bare key.
        var keys = Log.Lines().Where(l => l.Text.StartsWith("RemoteConfig - ")).Select(l => l.Text.Split(':')[0][15..]);
        Assert.Equal(23, keys.Count());
        Assert.Equal(["bannerType", "reloadAdaptiveOnCloseAd"], keys.Take(2));
        Assert.Equal(["minLevelShowAd", "showRateLevelData"], keys.TakeLast(2));
    }

    // The shipped file is what a player gets with no remote service at all: it may add the ad units, which have no
    // built-in value, but any other value of its own would quietly override the game's defaults.
    [Fact]
    public void The_shipped_configuration_holds_every_key_at_its_default_and_adds_only_the_ad_units()
    {
        using var game = Game(config: ShippedRemoteConfig.Read());
        RemoteConfigManager.Instance.AddVariables();
        var builtIn = RemoteConfigManager.Instance.variables.ToDictionary(v => v.Key, v => v.Text);
        // The built-in texts are already copied out. Emptying the list makes the loop below
        // compare entries put there by the fetch, not by the call above.
        RemoteConfigManager.Instance.variables.Clear();
        Fetch(game);

        using var shipped = System.Text.Json.JsonDocument.Parse(ShippedRemoteConfig.Read()!);
        Assert.Equal(builtIn.Keys.Order(), shipped.RootElement.EnumerateObject().Select(p => p.Name).Order());
        foreach (var variable in RemoteConfigManager.Instance.variables)
        {
            // An empty built-in text marks an ad unit, which the shipped file has to fill; any
            // other text has to match its default exactly.
            if (builtIn[variable.Key] == "")
                Assert.NotEmpty(variable.Text);
            else
                Assert.True(builtIn[variable.Key] == variable.Text,
                    $"{variable.Key} ships as {variable.Text} against its default {builtIn[variable.Key]}");
        }

        Assert.DoesNotContain(Log.Lines(), line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// A null config stands for no shipped configuration at all. The services are not started, so a
    /// test decides when the fetch begins.
    /// </summary>
    private AdsGame Game(bool offline = false, string? config = null) =>
        new(script => script.Offline = offline, start: false, shippedConfig: () => config, folder: _folder);

    /// <summary>
    /// Returns a list and not a single result, so that a completion reported twice, or not at all,
    /// fails the comparison. Initialize only begins the fetch, and the two seconds let it finish.
    /// </summary>
    private static List<bool> Fetch(AdsGame game)
    {
        var results = new List<bool>();
        RemoteConfigManager.Instance.OnFetchCompleted = results.Add;
        RemoteConfigManager.Instance.Initialize();
        game.Run(2);
        return results;
    }
}
