/*
 * Checks native ads from their configuration text to the views that show them, along with the
 * close countdown, the engage popup and the interstitial helpers. Configurations are parsed into a
 * pool that falls back to a default for unknown keys. Views come from House or a template and are
 * filled from a house ad, so no network ad is needed. Tests of parsing and layout data skip
 * starting the manager; those that load or show ads start it and step frames.
 */
namespace Carom.Tests.Game.AdsServices;

public sealed class NativeAdTests
{
    /// <summary>
    /// In order: empty text, cut-off JSON, an entry without ids, an entry without a key. Incomplete
    /// entries are dropped whole, so their interval of 30 is not used either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"configs\": [")]
    [InlineData("{\"configs\": [{\"key\": \"icon_a\", \"refresh_interval\": 30}]}")]
    [InlineData("{\"configs\": [{\"refresh_interval\": 30, \"ids\": [\"a\"]}]}")]
    public void Unusable_configurations_leave_every_key_on_the_fallback(string text)
    {
        using var game = new AdsGame(start: false);
        var pool = new AdMobNativeAdConfigPool { fallbackId = "fb" };

        pool.LoadFrom(text);
        var config = pool.GetConfig("icon_a");

        Assert.Empty(pool.configs);
        Assert.Equal(["fb"], config.ids);
        Assert.Equal(0, config.refresh_interval);
        Assert.Contains(Log.Lines(), line => line.Text == "Can not find native ad key (icon_a), return fallback config");
    }

    [Fact]
    public void A_usable_configuration_is_found_by_its_exact_key_and_preloads()
    {
        using var game = new AdsGame(start: false);
        game.Ads.LoadNativeAdConfig("""{"configs": [{"key": "icon_a", "refresh_interval": 12, "ids": ["n1", "n2"]}]}""");

        Assert.True(game.Ads.ContainNativeKey("icon_a"));
        Assert.False(game.Ads.ContainNativeKey("Icon_a"));
        // Nothing has been preloaded for the key yet, so there is no handler to hand out.
        Assert.Null(game.Ads.RequestPreloadedNativeAd("icon_a", "home"));
        game.Ads.PreLoadAdWithKey("icon_a");
        var handler = game.Ads.RequestPreloadedNativeAd("icon_a", "home");
        Assert.Equal("home", handler!.placement);
        Assert.Equal(12, handler.refreshInterval);
        // A handler is given out as soon as its preload starts, so callers must check IsLoaded
        // before using the ad.
        Assert.False(handler.IsLoaded);
    }

    /// <summary>
    /// For 3.4, three stars are full, the fourth takes the fraction 0.4 as its alpha and the fifth
    /// stays at 0.2. The text has one decimal even for a whole number.
    /// </summary>
    [Theory]
    [InlineData(3.4f, "3.4", new[] { 1f, 1f, 1f, 0.4f, 0.2f })]
    [InlineData(5f, "5.0", new[] { 1f, 1f, 1f, 1f, 1f })]
    public void Star_ratings_fill_whole_stars_and_part_of_the_next(float rating, string text, float[] alphas)
    {
        using var game = new AdsGame(start: false);
        var view = House.View(out _);

        NativeAdView.SetupData(view, new NativeAdData { starRating = rating, callToActionText = "PLAY" });

        Assert.Equal(text, view.rateScoreText!.text);
        // Rounding hides the float error in the fraction, since 3.4f minus 3 is not exactly 0.4f.
        Assert.Equal(alphas, view.fiveStartImages!.Select(star => MathF.Round(star.color.A, 3)));
    }

    [Fact]
    public void A_house_ad_without_rating_or_button_text_hides_them()
    {
        using var game = new AdsGame(start: false);
        var view = House.View(out _);

        NativeAdView.SetupData(view, new NativeAdData { headlineText = "", starRating = 0 });

        Assert.False(view.rateScoreText!.SceneObject.ActiveSelf);
        Assert.False(view.buttonCta!.SceneObject.ActiveSelf);
        // An empty headline keeps its label active, whereas the body text that was never set hides
        // its own.
        Assert.True(view.headlineText!.SceneObject.ActiveSelf);
        Assert.False(view.bodyText!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("https://example.org/carom", 1)]
    [InlineData("javascript:alert(1)", 0)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("", 0)]
    public void The_house_button_opens_only_web_links_and_is_wired_once(string url, int opened)
    {
        using var game = new AdsGame();
        var view = House.View(out _, url);
        view.LoadAd(0);
        game.Run(0.5f);
        // Loads the same view a second time; wiring the button again would make the listener count
        // 2 and open the link twice.
        view.LoadAd(0);
        game.Run(0.5f);

        Assert.Equal(1, view.buttonCta!.ListenerCount);
        view.buttonCta.Click();
        // The headless host records links instead of opening a browser, so the count tells whether
        // the link was let through.
        Assert.Equal(opened, ((QuietHost)game.Runtime.Host).OpenedUrls.Count);
    }

    [Fact]
    public void A_countdown_of_three_shows_each_whole_second_then_becomes_closable()
    {
        using var game = new AdsGame(start: false);
        var holder = new SceneObject("close");
        var text = new SceneObject("time", holder.Transform).AddComponent<AdLabel>();
        var button = holder.AddComponent<AdButton>();
        var countdown = holder.AddComponent<CountdownCloseButton>();
        countdown.textTime = text;
        countdown.closeIconObject = new SceneObject("icon", holder.Transform);
        countdown.button = button;
        countdown.duration = 3;
        countdown.ResetStatus();
        var shown = new List<string>();

        // Three seconds are 180 frames; the cap of 200 ends the loop if the button never becomes
        // enabled.
        for (var frame = 0; frame < 200 && !button.Enabled; frame++)
        {
            // Records a text only when it changes, so each second appears once, and "0" shows up
            // before the button is enabled.
            if (shown.Count == 0 || shown[^1] != text.text)
                shown.Add(text.text);
            game.Step();
        }

        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.True(button.Enabled);
        Assert.True(countdown.closeIconObject.ActiveSelf);
    }

    [Fact]
    public void The_engage_popup_without_loaded_views_closes_at_once_and_shows_nothing()
    {
        using var game = new AdsGame(start: false);
        var engage = NativeAdViewEngage.Instance;
        // Hidden first, so that the check at the end proves Show did not activate the popup.
        engage.SceneObject.SetActive(false);
        var closed = 0;

        engage.Show(() => closed++);

        Assert.Equal(1, closed);
        Assert.False(engage.SceneObject.ActiveSelf);
        Assert.Contains(Log.Lines(), line => line.Text == "no ad loaded, close engage ads now");
    }

    [Fact]
    public void The_interstitial_helpers_call_back_once_and_follow_up_as_asked()
    {
        using var game = new AdsGame(script => script.Interstitial.FailDisplay = true);
        game.Ads.UseAdmobCollapsibleBanner("c", 0.3f);
        var closed = 0;
        // Nothing has been loaded yet, and the callback still runs within the call, so a caller
        // waiting to go on is not held up.
        game.Ads.ShowInterAds("next_level", () => closed++);
        Assert.Equal(1, closed);

        game.Ads.LoadInterAd();
        game.Run(26);
        // The display fails and the callback still runs. With the flags false and true no
        // collapsible banner follows; swapped, as in the later call, one does.
        game.Ads.ShowInterstitialAdsWithCollapsibleBanner("go_home", () => closed++, false, true);
        game.Step(3);
        Assert.Equal(2, closed);
        Assert.False(game.Ads.collapsibleBanner.IsShowing());

        game.Run(2);
        game.Ads.ShowInterstitialAdsWithCollapsibleBanner("go_home", () => closed++, true, false);
        game.Run(1);
        Assert.Equal(3, closed);
        Assert.True(game.Ads.collapsibleBanner.IsShowing());
    }

    [Fact]
    public void A_strip_makes_one_view_a_configured_key_side_by_side_with_staggered_loads()
    {
        using var game = new AdsGame();
        game.Ads.LoadNativeAdConfig(
            """{"configs": [{"key": "a", "ids": ["n1"]}, {"key": "c", "ids": ["n2"]}]}""");
        var strip = NativeAdViewBanner.Instance;
        strip.rectTransform = strip.SceneObject.AddComponent<AdRect>();
        strip.rectTransform.size = new(1000, 200);
        strip.viewTemplate = new Template("view", () => new SceneObject("view").With<AdRect>().With<NativeAdView>());
        // "b" has no configuration, so it gets neither a view nor a gap in the strip.
        strip.keys = ["a", "b", "c"];

        strip.Initiate(0, Screen.Height);

        Assert.Equal(["a", "c"], strip.adViews.Select(view => view.key));
        var second = strip.adViews[1];
        // The strip's width of 1000 is shared by the two views that were made, giving 500 each,
        // and the second starts where the first ends.
        Assert.Equal(new Vector2(500, 200), second.GetComponent<AdRect>()!.size);
        Assert.Equal(new Vector2(500, 0), second.GetComponent<AdRect>()!.anchoredPosition);
        // The second view waits 5 s before loading, so the views of a strip do not all ask at
        // once.
        Assert.Equal(5, second.loadDelayTime);
    }
}
