/*
 * Checks when banners load, show, hide and reload through the ad manager, with the scripted local
 * networks behind it. Each test fills one or more slots, steps frames so that their delayed loads
 * finish, then asks for visibility or a collapsible show. Outcomes are read from the stage, which
 * holds the surfaces on screen, from the pointer's blocked areas and from the list of requested
 * ids. Waits are in game seconds, so their lengths depend on the slots' load delays and on the
 * interval between collapsible shows.
 */
using Carom.Services;

namespace Carom.Tests.Game.AdsServices;

public sealed class BannerTests
{
    [Fact]
    public void The_visibility_count_can_go_below_zero_and_hides_the_banner_there()
    {
        using var game = new AdsGame();
        game.Ads.UseAdMobAdaptiveBanner("", 0.3f);
        game.Ads.SetBannerVisibility(true);
        game.Run(1);
        Assert.NotNull(game.Stage.Find(AdSurfaceKind.Banner));

        // The count runs 1, 0, -1, 0 through these calls. One more hide than show therefore needs
        // two further shows before the banner returns.
        game.Ads.SetBannerVisibility(false);
        game.Ads.SetBannerVisibility(false);
        game.Ads.SetBannerVisibility(true);

        Assert.Equal(0, game.Ads.isShowingBanner);
        Assert.Null(game.Stage.Find(AdSurfaceKind.Banner));
    }

    [Fact]
    public void Removing_ads_hides_both_banners_and_zeroes_the_count()
    {
        using var game = new AdsGame();
        game.Ads.UseApplovinBanner();
        game.Ads.UseAdMobAdaptiveBanner(null, 0.3f);
        game.Ads.SetBannerVisibility(true);
        game.Run(1);
        Assert.Equal(2, game.Stage.Surfaces.Count(s => s.Visible));

        game.Ads.SetRemovedAds(true);
        Assert.Equal(0, game.Ads.isShowingBanner);
        Assert.DoesNotContain(game.Stage.Surfaces, s => s.Visible);

        // The count was zeroed, not remembered, so allowing ads again does not bring the banners
        // back by itself.
        game.Ads.SetRemovedAds(false);
        game.Run(1);
        Assert.DoesNotContain(game.Stage.Surfaces, s => s.Visible);
    }

    [Fact]
    public void A_banner_stays_inside_the_strip_below_the_play_area()
    {
        using var game = new AdsGame();
        game.Ads.UseBottomBanner();
        game.Ads.UseApplovinBanner();
        game.Ads.SetBannerVisibility(true);
        game.Run(1);

        var banner = game.Stage.Find(AdSurfaceKind.Banner)!;
        // The view is 14 units high, from -7 to 7, so the strip under the play area is 1.5 units.
        // Y grows upwards from the bottom of the screen.
        var pixelsPerUnit = Screen.Height / 14f;
        // Play keeps above y = -5.5 of a view that reaches down to -7.
        Assert.True(banner.Max.Y <= 1.5f * pixelsPerUnit);
        Assert.True(game.Runtime.Pointer.IsBlockedAt(new(540, 40)));
        Assert.False(game.Runtime.Pointer.IsBlockedAt(new(540, 400)));
        Assert.Equal(AdSurface.BannerHeight, game.Ads.bannerHeight);
    }

    [Fact]
    public void Slots_load_at_their_own_times_and_fall_back_to_the_default_ids()
    {
        using var game = new AdsGame();
        game.Ads.UseBottomBanner();
        var start = game.RealTime;
        game.Ads.UseAdMobAdaptiveBanner("", 0.3f);
        game.Ads.UseAdmobSemiAdaptiveBanner("", 0.3f);
        game.Ads.UseAdmobCollapsibleBanner("k", 0.3f);
        game.Ads.UseAdmobSemiAdaptiveBanner("s", 0.3f);
        // Read again on every pass below, so this has to be the script's growing list and not a
        // copy of it.
        var requested = game.Script.Banner.Requested;
        var times = new Dictionary<string, double>();
        // Six seconds at 60 frames a second, just past the slowest slot, which loads at 5 s.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            // Only the first request of an id gets a time; later reloads of the same id must not
            // overwrite it.
            foreach (var id in requested.Where(id => !times.ContainsKey(id)).ToList())
                times[id] = game.RealTime - start;
            game.Step();
        }

        // An empty id text selects the default id. The tolerance of 0.05 s is three frames.
        Assert.Equal(0, times[game.Ads.adUnitIds.admobAdaptiveBannerDefault], 0.05);
        Assert.Equal(2, times["s"], 0.05);
        Assert.Equal(5, times["k"], 0.05);
    }

    [Fact]
    public void A_direct_paid_value_in_micros_is_reported_as_revenue()
    {
        using var game = new AdsGame(script => script.Banner.Revenue = 1.5);
        var reports = new List<(string? Placement, string Unit, string Network, string Format, double Revenue)>();
        // The event is static, so the handler outlives this game's objects; AdsGame.Dispose calls
        // ClearEvents to keep it out of later tests.
        AdsManager.OnAdsRevenueRecordedEvent += (p, u, n, f, r, _) => reports.Add((p, u, n, f, r));
        game.Ads.UseAdMobAdaptiveBanner("a", 0.3f);
        game.Run(1);

        // Comparing the whole list also proves that one paid impression gives one report.
        Assert.Equal([("admob_adaptive", "", "AdMob", "ADAPTIVE_BANNER", 1.5)], reports);
    }

    [Fact]
    public void The_first_request_with_both_slots_ready_turns_the_semi_banner_into_the_adaptive_one()
    {
        using var game = new AdsGame();
        game.Ads.UseAdMobAdaptiveBanner("a", 0.3f);
        game.Ads.UseAdmobSemiAdaptiveBanner("s", 0.3f);
        game.Ads.UseAdmobCollapsibleBanner("c", 0.3f);
        // Long enough for all three slots, whose loads start at 0, 2 and 5 s.
        game.Run(6);
        var semi = game.Ads.semiAdaptiveBanner;
        var opened = 0;
        var closed = 0;

        game.Ads.ShowCollapsibleBanner("hide_level_panel", () => opened++, () => closed++, 0);
        // The swap happens inside the call, before any frame is stepped.
        Assert.Same(semi, game.Ads.adaptiveBanner);
        game.Run(0.5f);
        Assert.Equal(1, opened);
        // Open, the banner covers its end of the screen and takes presses there; the game goes on elsewhere.
        var open = game.Stage.Surfaces.Single(surface => surface.Expanded);
        var onIt = open.Min + open.Size / 2;
        Assert.True(game.Runtime.Pointer.IsBlockedAt(onIt));
        // Subtracting from the screen size mirrors the point through the centre, which lands at
        // the far end from the banner.
        Assert.False(game.Runtime.Pointer.IsBlockedAt(Screen.DefaultSize - onIt));

        // The press folds the banner. That runs the close callback and starts the interval during
        // which further shows return false.
        game.Click(onIt);
        Assert.Equal(1, closed);
        Assert.False(game.Ads.doneCollapsibleBannerInterval);
        Assert.False(game.Ads.ShowCollapsibleBanner("retry", 0));
        game.Run(game.Ads.collapsibleBannerInterval);
        Assert.True(game.Ads.doneCollapsibleBannerInterval);
    }

    [Fact]
    public void With_only_the_collapsible_slot_ready_the_show_waits_for_both_delays()
    {
        using var game = new AdsGame();
        // The manager's delay and the call's own add up: 0.2 + 0.15 = 0.35 s. The banner is still
        // hidden at 0.3 s and up at 0.4 s.
        game.Ads.admobCollapsibleBannerShowDelayTime = 0.2f;
        game.Ads.UseAdmobCollapsibleBanner("c", 0.3f);
        game.Run(6);

        // True means the show was accepted, not that the banner is already visible.
        Assert.True(game.Ads.ShowCollapsibleBanner("new_level", 0.15f));
        game.Run(0.3f);
        Assert.False(game.Ads.collapsibleBanner.IsShowing());
        game.Run(0.1f);
        Assert.True(game.Ads.collapsibleBanner.IsShowing());
    }

    [Fact]
    public void With_nothing_ready_the_collapsible_slot_shows_for_three_seconds_and_reloads()
    {
        // The banner loads but never counts as collapsible, which is what leaves nothing ready for
        // the call below.
        using var game = new AdsGame(script => script.Banner.NotCollapsible = true);
        game.Ads.UseAdmobCollapsibleBanner("c", 0.3f);
        game.Run(6);
        var loads = game.Script.Banner.Requested.Count;

        Assert.True(game.Ads.ShowCollapsibleBanner("go_home", 0));
        Assert.True(game.Ads.collapsibleBanner.IsShowing());
        // Three frames more than the 3 s the banner stays up, so that hiding it and asking for the
        // next one have both happened.
        game.Run(3.05f);

        Assert.False(game.Ads.collapsibleBanner.IsShowing());
        Assert.Equal(loads + 1, game.Script.Banner.Requested.Count);
    }

    [Fact]
    public void A_folded_collapsible_banner_holds_the_next_one_back_for_the_interval_and_calls_back_once()
    {
        using var game = new AdsGame();
        game.Ads.collapsibleBannerInterval = 10;
        game.Ads.UseAdmobCollapsibleBanner("c", 0.3f);
        game.RunUntil(() => game.Ads.collapsibleBanner.IsCollapsible(), "the collapsible banner is collapsible");
        var (opened, closed) = (0, 0);

        game.Ads.ShowCollapsibleBanner("hide_settings", () => opened++, () => closed++, 0);
        // It opens once shown and folds by itself a few seconds later; the slot loads a fresh one.
        game.Run(8);

        Assert.Equal((1, 1), (opened, closed));
        // At most 8 s have passed since the fold, less than the interval of 10 s. The further 10 s
        // below end it whenever the fold came.
        Assert.False(game.Ads.ShowCollapsibleBanner("retry", 0));
        game.Run(10);
        Assert.True(game.Ads.ShowCollapsibleBanner("retry", 0));
        game.Run(8);
        // The second show passes no callbacks, so unchanged counts prove that those of the first
        // are not kept and run again.
        Assert.Equal((1, 1), (opened, closed));
    }

    [Fact]
    public void The_semi_banner_that_became_the_adaptive_one_keeps_its_view_when_it_is_shown_again()
    {
        using var game = new AdsGame();
        // Makes the close of the full-screen ad further down reload whatever banner sits in the
        // adaptive slot, by now the semi-adaptive one.
        game.Ads.reloadAdmobAdaptiveBannerOnAdsClosed = true;
        game.Ads.UseAdMobAdaptiveBanner("a", 0.3f);
        game.Ads.UseAdmobSemiAdaptiveBanner("s", 0.3f);
        game.RunUntil(() => game.Ads.semiAdaptiveBanner.IsCollapsible(), "the semi-adaptive banner is collapsible");
        game.Ads.ShowCollapsibleBanner("retry", 0);
        game.Run(15);
        Assert.Same(game.Ads.semiAdaptiveBanner, game.Ads.adaptiveBanner);

        // A full-screen ad closes: the adaptive banner, still asked for as collapsible, reloads hidden and is ready.
        game.Ads.LoadInterAd();
        // Outlasts the lock that refuses interstitials during the first seconds of a run.
        game.Run(26);
        game.Ads.ShowInterAds("next_level", null);
        game.ShownAd().Close();
        game.RunUntil(() => game.Ads.semiAdaptiveBanner.IsCollapsible(), "the semi-adaptive banner is collapsible");
        game.Ads.ShowCollapsibleBanner("go_home", 0);
        game.Run(1);

        // The view on the stage must still carry the id of the semi-adaptive slot, not "a" from
        // the slot it replaced.
        Assert.Equal("s", game.Stage.Find(AdSurfaceKind.Banner)?.AdUnitId);
    }
}
